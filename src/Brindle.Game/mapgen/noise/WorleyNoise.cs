namespace Brindle.MapGen;

/// <summary>Cellular noise with one feature point in each lattice square, jittered away from its centre.</summary>
public readonly record struct WorleyNoise(float Jitter, VORONOI_DISTANCE Distance, VORONOI_COMBINATION Combination)
    : INoise
{
    // A hash picks one of seven by seven spots around the centre.
    private const float Spots = 7f;
    private const float K = 1f / Spots;
    private const float Ko = 3f / Spots;

    public float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table)
    {
        var square = Lattice.At(Lattice.Point(x, y, offset, frequency));
        var nearest = new NearestFeatures(Distance);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                int hash = table[table[square.X + i], square.Y + j];
                nearest.Add(square.Within - (new Vector2(i + 0.5f, j + 0.5f) + Jitter * SpotOf(hash)));
            }
        }

        return nearest.Combine(Combination) * amplitude;
    }

    private static Vector2 SpotOf(int hash)
    {
        float row = MathF.Floor(hash * K);
        return new Vector2(hash * K - row - Ko, row % Spots * K - Ko);
    }
}
