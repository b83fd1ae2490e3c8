/*
 * Blends the hashes of the four surrounding lattice points, brought to 0 to 1 by the table's
 * Inverse, then stretches the result to −1 to 1 before applying the amplitude.
 */
namespace Brindle.MapGen;

/// <summary>Random values at the lattice points, blended smoothly between them.</summary>
public readonly struct ValueNoise : INoise
{
    public float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table)
    {
        var square = Lattice.At(Lattice.Point(x, y, offset, frequency));
        (int i, int j) = (square.X, square.Y);
        float blend = square.Blend(table[i, j], table[i, j + 1], table[i + 1, j], table[i + 1, j + 1]) * table.Inverse;
        return (2f * blend - 1f) * amplitude;
    }
}
