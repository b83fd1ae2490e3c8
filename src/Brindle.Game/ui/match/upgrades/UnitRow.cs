namespace Brindle.UI.Match;

/// <summary>The slots of one kind of unit: those owned, then the one for sale, then the rest.</summary>
public sealed class UnitRow
{
    public required CellFace[] Slots { get; init; }

    public required UpgradesStateData Looks { get; init; }

    /// <summary>The units not yet placed: those in stock when the screen opened and those bought since.</summary>
    public int Stock { get; set; }

    /// <summary>The slot for sale looks ready whether or not its row is chosen; the details show the choice.</summary>
    public void Show(int owned)
    {
        for (int i = 0; i < Slots.Length; i++)
        {
            Slots[i].Show(Looks[i < owned ? UpgradesCellState.Bought
                : i == owned ? UpgradesCellState.Ready : UpgradesCellState.Disabled]);
        }
    }
}
