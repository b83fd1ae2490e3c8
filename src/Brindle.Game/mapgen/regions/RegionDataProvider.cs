namespace Brindle.MapGen;

/// <summary>Turns a master seed into a world's territories. The same seed always gives the same world.</summary>
/// <param name="mapData">Settings already prepared by <see cref="GMapData.Init"/>.</param>
/// <param name="origin">The centre of cell (0, 0).</param>
public sealed class RegionDataProvider(uint masterSeed, GMapData mapData, Vector3 origin)
{
    // The generator never leaves a seed of 0.
    private readonly uint m_MasterSeed = Math.Max(masterSeed, 1u);
    private readonly int3[] m_Keys = HexGrid.Keys(mapData.GridDensity);

    /// <summary>
    /// Gives a seed for each cell index, and each cell's centre and record by key, added in cell order.
    /// </summary>
    public void Compute(
        out uint[] seeds, out Dictionary<int3, Vector3> positions, out Dictionary<int3, TerritoryData> territories)
    {
        seeds = DrawCellSeeds();
        BuildGrid(out positions, out territories);
        BuildBiomes(territories);
        BuildTerrains(territories);
    }

    private uint[] DrawCellSeeds()
    {
        var random = new Xorshift(m_MasterSeed);
        return [.. m_Keys.Select(_ => random.NextUInt())];
    }

    private void BuildGrid(out Dictionary<int3, Vector3> positions, out Dictionary<int3, TerritoryData> territories)
    {
        positions = m_Keys.ToDictionary(key => key, CentreOf);
        territories =
            m_Keys.ToDictionary(key => key, key => new TerritoryData { index = key, centerCoords = CentreOf(key) });
    }

    private Vector3 CentreOf(int3 key) => HexGrid.GetHexOffsetPosition(
        origin, HexGrid.Cube2OffsetOddRCoords(key), HexGrid.GetHexSize(mapData.CellRadius));

    // Every biome gets its seeds before any grows, so that a large one cannot crowd the others out.
    private void BuildBiomes(Dictionary<int3, TerritoryData> territories)
    {
        var layout = new BiomeLayout(mapData.GridDensity, territories);
        foreach (TerritoryBiomeRule rule in mapData.biomeRules)
            layout.RunWithinBands(rule, new JobSetTerritorySeedsData(rule, m_MasterSeed, layout));
        foreach (TerritoryBiomeRule rule in mapData.biomeRules)
            layout.RunWithinBands(rule, new JobSetRestTerritoryData(rule, m_MasterSeed, layout));
    }

    private void BuildTerrains(Dictionary<int3, TerritoryData> territories)
    {
        foreach (TerritoryTerrainRule rule in mapData.terrainRules)
            new TerrainSpread(rule, m_Keys, territories).Execute();
    }
}
