/*
 * Blends four dot products, one for each corner of the lattice square around the point, between
 * the corner's hashed gradient and the way from that corner to the point.
 */
namespace Brindle.MapGen;

/// <summary>Gradient noise on a square lattice; zero at every lattice point.</summary>
public readonly struct PerlinNoise : INoise
{
    private const float Normaliser = 0.66666f;

    public float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table)
    {
        var square = Lattice.At(Lattice.Point(x, y, offset, frequency));
        (float u, float v) = (square.Within.X, square.Within.Y);
        // Each way is measured from its own corner, hence the − 1; the order must match Blend's
        // at00, at01, at10, at11.
        float blend = square.Blend(
            Lattice.Gradient(table[square.X, square.Y], u, v),
            Lattice.Gradient(table[square.X, square.Y + 1], u, v - 1f),
            Lattice.Gradient(table[square.X + 1, square.Y], u - 1f, v),
            Lattice.Gradient(table[square.X + 1, square.Y + 1], u - 1f, v - 1f));
        return Normaliser * blend * amplitude;
    }
}
