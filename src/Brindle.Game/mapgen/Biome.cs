namespace Brindle.MapGen;

/// <summary>The ground a territory is made of. Saved by number.</summary>
public enum Biome
{
    NONE = 0,
    GRASSLAND = 1,
    DESERT = 2,
    TUNDRA = 3,
    MOUNTAIN = 4,
}
