using Selection = Brindle.UI.Match.UIUpgrades.DefenseSelectionState;

namespace Brindle.UI.Match;

/// <summary>Sells alphas and dens. The k-th unit of a kind costs k times its base cost, and some resistance.</summary>
public sealed class UnitShop
{
    public required DetailsPanel details;
    public required UnitRow fighters;
    public required UnitRow dens;

    /// <summary>Shown while no row is selected.</summary>
    public required Sprite introductionIcon;

    private Metadata_UpgradeData m_Upgrades = null!;
    private SimulationDataObject m_SimulationData = null!;
    private Selection m_Selection;

    private Metadata_InitialData Table => m_SimulationData.GetData();

    private bool SellsDens => m_Selection == Selection.Den;

    private UnitRow Row => SellsDens ? dens : fighters;

    /// <summary>The price of the next unit of the selected kind; none when the player has them all.</summary>
    private float? Price => SellsDens
        ? PriceOf(Table.dens, Table.max_dens, Table.den_base_cost)
        : PriceOf(Table.fighters, Table.max_fighters, Table.fighter_base_cost);

    public void Init(Metadata_UpgradeData upgrades, SimulationDataObject simulationData) =>
        (m_Upgrades, m_SimulationData) = (upgrades, simulationData);

    public void Select(Selection selection)
    {
        m_Selection = selection;
        Refresh();
    }

    /// <summary>Buys one unit of the selected kind if that is possible, and otherwise does nothing.</summary>
    public void Purchase()
    {
        if (m_Selection == Selection.None || Price is not { } price || Table.total_dna < price)
            return;
        Table.total_dna -= price;
        Table.resistances -= Table.fighter_den_resistance_penalty;
        if (SellsDens)
            Table.dens++;
        else
            Table.fighters++;
        Row.Stock++;
        details.ShowSpending((int)price, lostResistance: true);
        AudioDispatcher.Dispatch(AudioEvent.AlphaPurchased);
        Refresh();
    }

    /// <summary>Shows the slots, and the offer for the selected kind.</summary>
    public void Refresh()
    {
        if (m_Selection == Selection.None)
        {
            ShowIntroduction();
            return;
        }

        ShowSlots();
        string stem = SellsDens ? "ui_upgrades_den" : "ui_upgrades_fighter";
        details.Describe(Row.Slots[0].Icon.Sprite, $"{stem}_title", Texts.Get($"{stem}_description"));
        details.Offer(Price, Table.total_dna >= Price);
    }

    /// <summary>Explains the tab, with nothing for sale.</summary>
    public void ShowIntroduction()
    {
        string text = Texts.Get("ui_upgrades_defense_description");
        if (!m_Upgrades.GetUnlockedUpgrades().ContainsKey((int)EUpgrades.unlock_combat))
            text += Texts.Get("ui_upgrades_defense_description_extra");
        details.Describe(introductionIcon, "ui_upgrades_defense_title", text);
        ShowSlots();
    }

    private static float? PriceOf(float owned, float most, float baseCost) =>
        owned < most ? (owned + 1f) * baseCost : null;

    private void ShowSlots()
    {
        fighters.Show((int)Table.fighters);
        dens.Show((int)Table.dens);
    }
}
