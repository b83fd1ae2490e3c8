namespace Brindle.MapGen;

/// <summary>How much of the island one terrain covers, and on which biomes.</summary>
public struct TerritoryTerrainRule
{
    public Terrain type;

    /// <summary>The share of the whole grid to cover, not of the allowed biomes' cells.</summary>
    public float impactPercentFromBiomes;
    public required Biome[] allowedBiomes;

    public int TotalTerritories { get; private set; }

    public void SetTotalTerritories(int width, int height) =>
        TotalTerritories = (int)(impactPercentFromBiomes * (width * height));
}
