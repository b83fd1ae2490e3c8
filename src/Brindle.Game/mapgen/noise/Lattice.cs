namespace Brindle.MapGen;

/// <summary>A sampling point as the lattice square that holds it and its place within that square.</summary>
internal readonly record struct Lattice(int X, int Y, Vector2 Within)
{
    public static Vector2 Point(float x, float y, Vector2 offset, float frequency) =>
        (new Vector2(x, y) + offset) * frequency;

    public static Lattice At(Vector2 point)
    {
        (int x, int y) = (Scalar.FloorToInt(point.X), Scalar.FloorToInt(point.Y));
        return new Lattice(x, y, point - new Vector2(x, y));
    }

    /// <summary>The dot product with one of the eight gradients (±1, ±2) and (±2, ±1).</summary>
    public static float Gradient(int hash, float u, float w)
    {
        (float p, float q) = (hash & 7) < 4 ? (u, w) : (w, u);
        return ((hash & 1) != 0 ? -p : p) + ((hash & 2) != 0 ? -2f * q : 2f * q);
    }

    /// <summary>
    /// Blends the values at the square's corners, named by their x and y, with no crease at its sides.
    /// </summary>
    public float Blend(float at00, float at01, float at10, float at11)
    {
        float alongY = Fade(Within.Y);
        return Scalar.LerpUnclamped(
            Scalar.LerpUnclamped(at00, at01, alongY), Scalar.LerpUnclamped(at10, at11, alongY), Fade(Within.X));
    }

    private static float Fade(float t) => t * t * t * (t * (6f * t - 15f) + 10f);
}
