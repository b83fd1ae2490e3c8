namespace Brindle.MapGen;

/// <summary>Which of the region texture's four channels stands for each biome.</summary>
public static class BiomeChannels
{
    /// <summary>Red is 0; none for a territory without a biome.</summary>
    public static int? Channel(this Biome biome) => biome switch
    {
        Biome.MOUNTAIN => 0,
        Biome.GRASSLAND => 1,
        Biome.TUNDRA => 2,
        Biome.DESERT => 3,
        _ => null,
    };

    /// <summary>1 in the biome's channel and 0 in the others, as shaders take it in "_Layer".</summary>
    public static Vector4 Layer(this Biome biome) =>
        biome.Channel() is int channel ? Vector4.Zero.WithElement(channel, 1f) : Vector4.Zero;
}
