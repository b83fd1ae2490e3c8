/*
 * Clicks through the upgrades screen of a running match. Open comes first, because it finds the
 * view that the other members read. Buy selects a cell and then clicks the shop's buy button, and
 * Close returns once the view is inactive.
 */
namespace Brindle.Testing;

/// <summary>Opens a match's upgrades screen, and works it by pointer.</summary>
public sealed class UpgradesDriver(HeadlessHost host, MatchDriver match)
{
    public UIUpgrades View { get; private set; } = null!;

    public List<UIUpgrades_Cell> Cells => View.Object.FindAllInChildren<UIUpgrades_Cell>(includeInactive: true);

    /// <summary>
    /// Inactive cells are searched too, and Single throws unless exactly one cell has the upgrade.
    /// </summary>
    public UIUpgrades_Cell this[EUpgrades upgrade] => Cells.Single(cell => cell.Upgrade == upgrade);

    public UpgradesDriver Open(int tab = UIUpgrades.OverviewTab)
    {
        host.RunUntil(() => match.Navigation.GetTopView() is UIGameplay { Status: ViewStatus.ACTIVE });
        host.Click(Scenes.Find<UIGameplay>()!.upgradesButton);
        View = Scenes.Find<UIUpgrades>()!;
        host.RunUntil(() => View.Status == ViewStatus.ACTIVE);
        ShowTab(tab);
        return this;
    }

    public void ShowTab(int tab) => host.Click(View.tabButtons[tab]);

    public void Select(EUpgrades upgrade) => host.Click(this[upgrade].Button);

    /// <summary>Selects each upgrade in turn and clicks the buy button.</summary>
    public void Buy(params EUpgrades[] upgrades)
    {
        foreach (EUpgrades upgrade in upgrades)
        {
            // A cell that is found may still be covered, and clicking it then would fail, so wait
            // first.
            host.RunUntil(() => CanvasProbe.CanReach(this[upgrade].Button));
            Select(upgrade);
            host.Click(View.upgradeShop.details.buyButton);
        }
    }

    public void Close()
    {
        host.Click(View.CloseButton);
        host.RunUntil(() => View.Status == ViewStatus.INACTIVE);
    }
}
