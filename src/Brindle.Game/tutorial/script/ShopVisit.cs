using static Brindle.Tutorial.TutorialString;

namespace Brindle.Tutorial;

/// <summary>
/// A guided visit to the upgrades screen. The player clicks the overlay, and the script works the screen.
/// </summary>
internal sealed class ShopVisit
{
    private const float BetweenClicksSeconds = 0.05f;

    private readonly Guide m_Guide;
    private readonly UIUpgrades m_Screen;

    private ShopVisit(Guide guide)
    {
        m_Guide = guide;
        m_Screen = guide.Hud.OpenUpgrades();

        // Between two steps no overlay covers the screen, and a stray purchase would leave a lesson short of DNA.
        m_Screen.CanvasGroupComponent.BlocksRaycasts = false;
    }

    /// <summary>Has the player click the upgrades button.</summary>
    public static async Task<ShopVisit> Open(Guide guide, int step, int slide)
    {
        Guide.Report(step);
        guide.Hud.ActivationUpgrades(true);
        await guide.Overlay.Invite(
            slide, guide.Widget<UIGameplayTutorial>(TUTORIAL_GAMEPLAY_TUTORIAL_UPGRADES), ArrowDir.LEFT);
        guide.Hud.ActivationUpgrades(false);
        return new ShopVisit(guide);
    }

    public async Task ChooseTab(int step, int tab)
    {
        Guide.Report(step);
        await m_Guide.Beat();
        await m_Guide.Overlay.AwaitClick(Guide.On(m_Screen.tabButtons[tab]));
        ShowTab(tab);
    }

    public void ShowTab(int tab) => m_Screen.ShowTab(tab);

    /// <summary>Has the player pick an upgrade's cell and then buy it.</summary>
    /// <param name="stepOncePicked">Reported between the two clicks.</param>
    public async Task Buy(int step, EUpgrades upgrade, int? stepOncePicked = null)
    {
        Guide.Report(step);
        await m_Guide.Beat();
        await m_Guide.Overlay.AwaitClick(Guide.On(CellButton(upgrade)));
        if (stepOncePicked is int picked)
            Guide.Report(picked);
        await TutorialPoint2BuyUpgrade(upgrade);
    }

    /// <summary>Buys an upgrade without the player's help.</summary>
    public async Task Grant(EUpgrades upgrade)
    {
        CellButton(upgrade).RaiseClicked();
        await m_Guide.Beat(BetweenClicksSeconds);
        ButtonFor(TUTORIAL_UPGRADES_BUY_UPGRADE).RaiseClicked();
    }

    /// <summary>Has the player pick one of the alphas' slots and then buy it.</summary>
    public async Task BuyAlpha(int step, string slot)
    {
        Guide.Report(step);
        await m_Guide.Overlay.AwaitClick(m_Guide.Widget<UIUpgrades>(slot));
        Guide.Report(step + 1);
        await TutorialPoint2BuyDefense();
    }

    public async Task Close(int step)
    {
        Guide.Report(step);
        await m_Guide.Overlay.AwaitClick(m_Guide.Widget<UIUpgrades>(TUTORIAL_UPGRADES_CLOSE));
        m_Screen.Close();
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
    }

    private Task TutorialPoint2BuyUpgrade(EUpgrades upgrade)
    {
        CellButton(upgrade).RaiseClicked();
        return Pay(ButtonFor(TUTORIAL_UPGRADES_BUY_UPGRADE));
    }

    private Task TutorialPoint2BuyDefense()
    {
        m_Screen.SelectFighter();
        return Pay(ButtonFor(TUTORIAL_UPGRADES_BUY_DEFENSE));
    }

    private async Task Pay(Button buy)
    {
        await m_Guide.Overlay.AwaitClick(Guide.On(buy));
        buy.RaiseClicked();
    }

    private Button ButtonFor(string key) => (Button)m_Guide.Element<UIUpgrades>(key);

    private Button CellButton(EUpgrades upgrade) => (Button)m_Screen.Object
        .FindAllInChildren<UIUpgrades_Cell>()
        .First(cell => cell.Upgrade == upgrade)
        .GetTutorialViewElement(TUTORIAL_UPGRADES_CELL)!;
}
