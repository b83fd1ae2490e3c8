namespace Brindle.MapGen;

/// <summary>The look of a territory, which selects its props and predators.</summary>
public enum Ecosystem
{
    NONE = 0,
    GRASSLAND_FOREST = 1,
    GRASSLAND_JUNGLE = 2,
    GRASSLAND_RIVER = 3,
    GRASSLAND = 4,
    DESERT_JUNGLE = 5,
    DESERT = 6,
    TUNDRA_FOREST = 7,
    TUNDRA = 8,
    MOUNTAIN = 9,
}
