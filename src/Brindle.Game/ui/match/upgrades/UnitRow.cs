namespace Brindle.UI.Match;

/// <summary>The slots of one kind of unit: those owned, then the one for sale, then the rest.</summary>
public sealed class UnitRow
{
    public required CellFace[] Slots { get; init; }

    public required UpgradesStateData Looks { get; init; }

    /// <summary>The units not yet placed: those in stock when the screen opened and those bought since.</summary>
    public int Stock { get; set; }

    public void Show(int owned, bool selected)
    {
        UpgradesCellState next = selected ? UpgradesCellState.Selected : UpgradesCellState.Ready;
        for (int i = 0; i < Slots.Length; i++)
            Slots[i].Show(Looks[i < owned ? UpgradesCellState.Bought : i == owned ? next : UpgradesCellState.Disabled]);
    }
}
