namespace Brindle.UI.Match;

/// <summary>Selects and buys the upgrades of the tree.</summary>
public sealed class UpgradeShop
{
    public required DetailsPanel details;
    public required UpgradesStateData cellsStateData;
    public required UpgradesStateData intelligentCellsStateData;

    private Metadata_UpgradeData m_Upgrades = null!;
    private SimulationDataObject m_SimulationData = null!;
    private Purchases m_Purchases = null!;
    private List<UIUpgrades_Cell> m_Cells = [];
    private UIUpgrades_Cell? m_LastCell;

    private Metadata_InitialData Table => m_SimulationData.GetData();

    /// <summary>Gives each cell its state in the catalogue; a parent must be listed before its children.</summary>
    public void Init(
        Metadata_UpgradeData upgrades, SimulationDataObject simulationData, Purchases purchases,
        List<UIUpgrades_Cell> cells, Action<UIUpgrades_Cell> onClicked)
    {
        (m_Upgrades, m_SimulationData, m_Purchases, m_Cells) = (upgrades, simulationData, purchases, cells);
        foreach (UIUpgrades_Cell cell in cells)
        {
            UpgradesStateData looks = IsIntelligence(cell.Upgrade) ? intelligentCellsStateData : cellsStateData;
            cell.Init(RecordOf(cell), StateInCatalogue(cell.Upgrade), looks, onClicked);
        }

        ShowUndecidedEvolutions();
    }

    /// <summary>Describes the upgrade of a cell that is about to mark itself as selected.</summary>
    public void Select(UIUpgrades_Cell cell)
    {
        Deselect();
        DetailsPanel.WithdrawSpending();
        m_LastCell = cell;
        UpgradeData upgrade = RecordOf(cell);
        bool tooEarly = IsIntelligence(cell.Upgrade) && !UIUpgrades_Cell.IsIntelligenceOpen;
        InitialData trainingCost = Table.GetData(nameof(Metadata_InitialData.upgrade_resistance_penalty));
        string description = tooEarly
            ? Texts.Get("ui_upgrades_intelligent_warning")
            : UpgradeDescription.Of(upgrade, trainingCost, trainingCost.difficulty);
        details.Describe(cell.Face.Icon.Sprite, upgrade.user_facing_name, description);
        if (!upgrade.unlocked && cell.state != UpgradesCellState.Disabled)
            details.Offer(upgrade.cost, CanBuy(upgrade));
    }

    public void Deselect() => m_LastCell?.Deselect();

    /// <summary>Buys the selected upgrade if that is possible, and otherwise does nothing.</summary>
    public void Purchase()
    {
        if (m_LastCell is not { } cell)
            return;
        Receipt receipt = m_Purchases.TryBuyUpgrade(m_Upgrades, cell.Upgrade.ToString());
        if (!receipt.Bought)
            return;
        details.WithdrawOffer();
        AudioDispatcher.Dispatch(AudioEvent.UpgradeBought);
        details.ShowSpending(receipt.Price, receipt.LostResistance);
        cell.OnBought();
        m_LastCell = null;
        OpenWaitingCells();
        ShowUndecidedEvolutions();
    }

    private static bool IsIntelligence(EUpgrades upgrade) =>
        upgrade is >= EUpgrades.intelligence_1 and <= EUpgrades.intelligence_boost_2;

    private UpgradeData RecordOf(UIUpgrades_Cell cell) => m_Upgrades.GetData(cell.Upgrade.ToString());

    private bool CanBuy(UpgradeData upgrade) =>
        m_Purchases.CanBuyUpgrade(m_Upgrades, upgrade.upgrade_id) == PurchaseOutcome.Bought;

    private UpgradesCellState StateInCatalogue(EUpgrades upgrade)
    {
        if (m_Upgrades.IsBought(upgrade))
            return UpgradesCellState.Bought;
        bool ready = upgrade != EUpgrades.intelligence_1 && m_Upgrades.IsReady(upgrade.ToString());
        return ready ? UpgradesCellState.Ready : UpgradesCellState.Disabled;
    }

    // A badge says that buying its cell decides an evolution, which the first such purchase of each has done.
    private void ShowUndecidedEvolutions()
    {
        foreach (UIUpgrades_Cell cell in m_Cells)
            cell.EvolutionMark?.SetActive(!m_Upgrades.IsEvolutionUpgradeBought(UpgradeCatalogue.SlotOf(cell.Upgrade)));
    }

    // In a continued match a cell may be on show and still wait for an upgrade other than its parent.
    private void OpenWaitingCells()
    {
        foreach (UIUpgrades_Cell cell in m_Cells)
        {
            if (cell.state == UpgradesCellState.Disabled && StateInCatalogue(cell.Upgrade) == UpgradesCellState.Ready)
                cell.ParentUnlocked(animated: false, updateState: true);
        }
    }
}
