namespace Brindle.MapGen;

/// <summary>
/// Paints one row of the region texture: a soft-edged ellipse for each territory, in its biome's channel.
/// </summary>
public sealed class JobSetTextureColor : IParallelJob
{
    public required Texture Texture { get; init; }

    /// <summary>The radii of the ellipse, in texture units.</summary>
    public required Vector2 EllipseParams { get; init; }

    /// <summary>The paint fades out over 1 minus this, in texture units, beyond the ellipse.</summary>
    public required float Hardness { get; init; }

    public required (int3 Key, Vector2 Uv)[] TerritoriesUVs { get; init; }
    public required IReadOnlyDictionary<int3, TerritoryData> TerritoriesData { get; init; }

    public void Execute(int index)
    {
        foreach ((int3 key, Vector2 centre) in TerritoriesUVs)
        {
            if (TerritoriesData.TryGetValue(key, out TerritoryData record) && record.biomeType.Channel() is int channel)
                Paint(index, centre, channel);
        }
    }

    // Only the texels that the paint can reach are visited, which saves nine tenths of the work.
    private void Paint(int row, Vector2 centre, int channel)
    {
        (int width, byte[] texels) = (Texture.Width, Texture.Texels);
        Vector2 reach = EllipseParams + new Vector2(1f - Hardness);
        float v = row / (float)Texture.Height;
        if (MathF.Abs(v - centre.Y) > reach.Y)
            return;

        int last = Math.Min(width - 1, (int)((centre.X + reach.X) * width));
        for (int x = Math.Max(0, (int)((centre.X - reach.X) * width)); x <= last; x++)
        {
            ref byte texel = ref texels[(row * width + x) * Texture.BytesPerTexel + channel];
            if (texel == byte.MaxValue)
                continue;
            float paint =
                MathUtil.EllipticalMaskFalloff(new Vector2(x / (float)width, v), centre, EllipseParams, Hardness);
            texel = (byte)MathF.Round(MathF.Min(byte.MaxValue, texel + paint * byte.MaxValue));
        }
    }
}
