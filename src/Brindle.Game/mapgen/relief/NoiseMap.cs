namespace Brindle.MapGen;

/// <summary>A map of noise texels laid over a rectangle of the world.</summary>
internal sealed class NoiseMap(float[] texels, int2 resolution, Vector3 corner, Vector2 extent)
{
    // Cell corners fall exactly between two rows. Without a nudge, rounding would give neighbours different heights.
    private const float Nudge = 0.002f;

    /// <summary>The point with its height taken from the texel below it, or from the nearest one.</summary>
    public Vector3 Raise(Vector3 point) => point with { Y = GetMapNoiseValue(point) };

    private float GetMapNoiseValue(Vector3 point)
    {
        Vector2 uv = GetUVsForNoise(point);
        return texels[TexelAt(uv.Y, resolution.y) * resolution.x + TexelAt(uv.X, resolution.x)];
    }

    private Vector2 GetUVsForNoise(Vector3 point) => HexGrid.CalculateUVOffset(point, corner, extent);

    private static int TexelAt(float share, int count) =>
        share < 1f ? Math.Min((int)(share * count + Nudge), count - 1) : count - 1;
}
