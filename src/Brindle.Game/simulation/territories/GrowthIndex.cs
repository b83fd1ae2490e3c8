namespace Brindle.Simulation;

/// <summary>The habitat classes by which a territory picks its extra growth rate.</summary>
public static class GrowthIndex
{
    private const int AnyOther = 9;

    // A class's number is its place here, and is kept in saved matches.
    private static readonly (Biome Biome, Terrain Terrain, Func<Metadata_LocalTerritoryData, float> Rate)[] s_Classes =
    [
        (Biome.GRASSLAND, Terrain.NONE, local => local.pop_growth_rate_grassland + local.pop_growth_rate_empty),
        (Biome.GRASSLAND, Terrain.FOREST, local => local.pop_growth_rate_grassland + local.pop_growth_rate_forest),
        (Biome.GRASSLAND, Terrain.JUNGLE, local => local.pop_growth_rate_grassland + local.pop_growth_rate_jungle),
        (Biome.GRASSLAND, Terrain.RIVER, local => local.pop_growth_rate_grassland + local.pop_growth_rate_river),
        (Biome.TUNDRA, Terrain.NONE, local => local.pop_growth_rate_tundra + local.pop_growth_rate_empty),
        (Biome.TUNDRA, Terrain.FOREST, local => local.pop_growth_rate_tundra + local.pop_growth_rate_forest),
        (Biome.DESERT, Terrain.NONE, local => local.pop_growth_rate_desert + local.pop_growth_rate_empty),
        (Biome.DESERT, Terrain.JUNGLE, local => local.pop_growth_rate_desert + local.pop_growth_rate_jungle),
        (Biome.MOUNTAIN, Terrain.NONE, local => local.pop_growth_rate_mountain + local.pop_growth_rate_empty),
    ];

    public static int Of(Biome biome, Terrain terrain)
    {
        int index = Array.FindIndex(s_Classes, habitat => habitat.Biome == biome && habitat.Terrain == terrain);
        return index < 0 ? AnyOther : index;
    }

    /// <summary>What a territory's upgrades add to its growth rate in a habitat class.</summary>
    public static float ExtraRate(int growthIndex, Metadata_LocalTerritoryData local) =>
        (uint)growthIndex < s_Classes.Length ? s_Classes[growthIndex].Rate(local) : 0f;
}
