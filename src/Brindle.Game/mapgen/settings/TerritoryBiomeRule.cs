namespace Brindle.MapGen;

/// <summary>How much of the island one biome covers, and where.</summary>
public struct TerritoryBiomeRule
{
    public Biome type;

    /// <summary>The share of all cells to cover.</summary>
    public float impactPercent;

    /// <summary>Population limits from x up to but excluding y; filled in from the tuning table.</summary>
    public int2 rangeOfPopulation;

    /// <summary>How many cells the biome starts from, both ends included.</summary>
    public int2 rangeOfScatter;

    public bool isConstain2VerticalBottom;
    public int2 bottomIndexConstraintRange;
    public bool isConstain2VerticalTop;
    public int2 topIndexConstraintRange;

    public int TotalTerritories { get; private set; }

    /// <summary>Whether the biome keeps to its two bands of rows; either flag applies both.</summary>
    public readonly bool IsBanded => isConstain2VerticalBottom || isConstain2VerticalTop;

    public void SetTotalTerritories(int width, int height) =>
        TotalTerritories = (int)(impactPercent * (width * height));

    /// <summary>Moves the free cells that lie outside both bands to the withheld list.</summary>
    public readonly void GetRuledMap(HashSet<int3> free, List<int3> withheld, int2 gridSize)
    {
        foreach (int3 key in HexGrid.Keys(gridSize))
        {
            bool inBand = HexGrid.IsWithin(key.z, bottomIndexConstraintRange.x, bottomIndexConstraintRange.y)
                || HexGrid.IsWithin(key.z, topIndexConstraintRange.x, topIndexConstraintRange.y);
            if (!inBand && free.Remove(key))
                withheld.Add(key);
        }
    }
}
