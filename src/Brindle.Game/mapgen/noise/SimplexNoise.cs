/*
 * Adds up the influence of the three corners of the triangle around the point. Skewing turns pairs
 * of triangles into squares, so Lattice.At can find the cell, and unskewing brings the corners
 * back to measure true distances.
 */
namespace Brindle.MapGen;

/// <summary>Gradient noise on a lattice of triangles.</summary>
public readonly struct SimplexNoise : INoise
{
    private const float FrequencyFactor = 0.5f;
    private const float Skew = 0.366025388f;
    private const float Unskew = 0.211324870f;
    private const float Normaliser = 40f;

    public float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table)
    {
        Vector2 point = Lattice.Point(x, y, offset, frequency) * FrequencyFactor;
        (int i, int j, _) = Lattice.At(point + new Vector2((point.X + point.Y) * Skew));
        Vector2 first = point - (new Vector2(i, j) - new Vector2((i + j) * Unskew));
        (int stepI, int stepJ) = first.X > first.Y ? (1, 0) : (0, 1);
        float sum = Corner(table[i, j], first)
            + Corner(table[i + stepI, j + stepJ], first - new Vector2(stepI, stepJ) + new Vector2(Unskew))
            + Corner(table[i + 1, j + 1], first - Vector2.One + new Vector2(2f * Unskew));
        return Normaliser * sum * amplitude;
    }

    private static float Corner(int hash, Vector2 away)
    {
        // Influence ends at a squared distance of 0.5. The cut at zero is needed because the
        // fourth power would turn a negative reach positive.
        float reach = 0.5f - away.X * away.X - away.Y * away.Y;
        return reach < 0f ? 0f : reach * reach * reach * reach * Lattice.Gradient(hash, away.X, away.Y);
    }
}
