/*
 * Sells fighters and dens through one stored selection, which decides the row, the price and the
 * texts in play. Init has to run first, because the other methods read the fields it sets. Select
 * stores a choice and redraws through Refresh; Purchase asks Purchases for one unit of that kind
 * and redraws only when the receipt says it was bought. Owned counts are read from the simulation
 * table at each redraw, not kept here.
 */
using Selection = Brindle.UI.Match.UIUpgrades.DefenseSelectionState;

namespace Brindle.UI.Match;

/// <summary>Sells alphas and dens, one at a time.</summary>
public sealed class UnitShop
{
    public required DetailsPanel details;
    public required UnitRow fighters;
    public required UnitRow dens;

    /// <summary>Shown while no row is selected.</summary>
    public required Sprite introductionIcon;

    private Metadata_UpgradeData m_Upgrades = null!;
    private SimulationDataObject m_SimulationData = null!;
    private Purchases m_Purchases = null!;
    private Selection m_Selection;

    private Metadata_InitialData Table => m_SimulationData.GetData();

    /// <summary>
    /// Every selection but Den counts as fighters, None included, so Purchase and Refresh rule out
    /// None before they use Kind or Row.
    /// </summary>
    private bool SellsDens => m_Selection == Selection.Den;

    private UnitKind Kind => SellsDens ? UnitKind.Den : UnitKind.Fighter;

    private UnitRow Row => SellsDens ? dens : fighters;

    public void Init(Metadata_UpgradeData upgrades, SimulationDataObject simulationData, Purchases purchases) =>
        (m_Upgrades, m_SimulationData, m_Purchases) = (upgrades, simulationData, purchases);

    public void Select(Selection selection)
    {
        DetailsPanel.WithdrawSpending();
        m_Selection = selection;
        Refresh();
    }

    /// <summary>Buys one unit of the selected kind if that is possible, and otherwise does nothing.</summary>
    public void Purchase()
    {
        // Without the test for None, a purchase with nothing selected would buy a fighter.
        if (m_Selection == Selection.None || m_Purchases.TryBuyUnit(Kind) is not { Bought: true } receipt)
            return;
        Row.Stock++;
        details.ShowSpending(receipt.Price, receipt.LostResistance);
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
        // The price is offered either way; the second argument tells whether a purchase would
        // succeed now.
        details.Offer(m_Purchases.PriceOf(Kind), m_Purchases.CanBuyUnit(Kind) == PurchaseOutcome.Bought);
    }

    /// <summary>Explains the tab, with nothing for sale.</summary>
    public void ShowIntroduction()
    {
        string text = Texts.Get("ui_upgrades_defense_description");
        if (!m_Upgrades.IsBought(EUpgrades.unlock_combat))
            text += Texts.Get("ui_upgrades_defense_description_extra");
        details.Describe(introductionIcon, "ui_upgrades_defense_title", text);
        ShowSlots();
    }

    private void ShowSlots()
    {
        // The cast drops any fraction: a count of 2.7 shows slots 0 and 1 as bought and slot 2 as
        // ready.
        fighters.Show((int)Table.fighters);
        dens.Show((int)Table.dens);
    }
}
