/*
 * Claims cells for one terrain rule until its total is reached or the candidates run out.
 * Candidates are picked once, by biome, which nothing here changes; TryCover checks at each write
 * that the cell is still free. The dictionary is shared with the other rules, so a terrain laid
 * earlier keeps its cells.
 */
namespace Brindle.MapGen;

/// <summary>Lays one terrain in patches around the cells where all its allowed biomes meet.</summary>
internal sealed class TerrainSpread(TerritoryTerrainRule rule, int3[] keys, Dictionary<int3, TerritoryData> territories)
{
    private int m_Placed;

    private bool IsDone => m_Placed >= rule.TotalTerritories;

    public void Execute()
    {
        // Swapping back takes the best-surrounded cell first and then the rest from the least surrounded upwards.
        List<int3> candidates =
            [.. keys.Where(IsCandidate).OrderByDescending(key => BiomesAround(key).Count(IsAllowed))];
        while (!IsDone && candidates.Count > 0)
        {
            int3 centre = candidates.TakeSwappingBack(0);
            if (!TryCover(centre))
                continue;
            // Neighbours need not be candidates, only free and of an allowed biome. With 4 cells
            // to place and six such neighbours, the centre and the first three are covered.
            foreach (int3 neighbour in NeighboursOf(centre))
                TryCover(neighbour);
        }
    }

    private bool IsAllowed(Biome biome) => rule.allowedBiomes.Contains(biome);

    private bool IsCandidate(int3 key) =>
        IsAllowed(territories[key].biomeType) && rule.allowedBiomes.All(BiomesAround(key).Contains);

    private List<Biome> BiomesAround(int3 key) => NeighboursOf(key).ConvertAll(cell => territories[cell].biomeType);

    private List<int3> NeighboursOf(int3 key)
    {
        List<int3> neighbours = [];
        HexGrid.GetNeighbors(key, neighbours, territories.Keys);
        return neighbours;
    }

    private bool TryCover(int3 key)
    {
        TerritoryData record = territories[key];
        if (IsDone || record.terrainType != Terrain.NONE || !IsAllowed(record.biomeType))
            return false;
        territories[key] = record with { terrainType = rule.type };
        m_Placed++;
        return true;
    }
}
