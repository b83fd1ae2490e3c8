namespace Brindle.MapGen;

/// <summary>What lies over a territory's biome. Saved by number.</summary>
public enum Terrain
{
    NONE = 0,
    FOREST = 1,
    JUNGLE = 2,
    RIVER = 3,
}
