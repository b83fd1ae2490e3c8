/*
 * Measures the distances from the point to the features of its own square and the eight around it,
 * and lets NearestFeatures keep the three smallest. With at least one feature in each of nine
 * squares, there are enough for a second and third distance.
 */
namespace Brindle.MapGen;

/// <summary>Cellular noise with one to nine feature points anywhere in each lattice square.</summary>
public readonly record struct VoronoiNoise(VORONOI_DISTANCE Distance, VORONOI_COMBINATION Combination) : INoise
{
    private const float FrequencyFactor = 0.75f;

    /// <summary>The chance of at most 1, 2 … 8 points in a square: a Poisson distribution with a mean of 4.</summary>
    private static ReadOnlySpan<double> CountThresholds =>
    [
        0.0915781944272058, 0.238103305510735, 0.433470120288774, 0.628836935299644,
        0.785130387122075, 0.889326021747972, 0.948866384324819, 0.978636565613243,
    ];

    public float Sample2D(float x, float y, Vector2 offset, float frequency, float amplitude, PermutationTable table)
    {
        Vector2 point = Lattice.Point(x, y, offset, frequency) * FrequencyFactor;
        var square = Lattice.At(point);
        var nearest = new NearestFeatures(Distance);
        for (int i = square.X - 1; i <= square.X + 1; i++)
        {
            for (int j = square.Y - 1; j <= square.Y + 1; j++)
                AddFeatures(ref nearest, point, i, j, table);
        }

        return nearest.Combine(Combination) * amplitude;
    }

    private static void AddFeatures(ref NearestFeatures nearest, Vector2 point, int i, int j, PermutationTable table)
    {
        int hash = table[i, j];
        // The square's hash first decides the count, then seeds a chain of look-ups giving x and y
        // in turn. The chain depends only on the square and the table, so samples in neighbouring
        // squares find the same features.
        for (int left = FeatureCount(hash * table.Inverse); left > 0; left--)
        {
            int hashOfX = table[hash];
            hash = table[hashOfX];
            nearest.Add(point - new Vector2(i + hashOfX * table.Inverse, j + hash * table.Inverse));
        }
    }

    /// <summary>
    /// Counts the thresholds reached and adds one: a chance of 0.5 passes three and gives 4 points,
    /// 0 gives 1, and 1 gives 9.
    /// </summary>
    private static int FeatureCount(double chance)
    {
        int passed = 0;
        while (passed < CountThresholds.Length && chance >= CountThresholds[passed])
            passed++;
        return passed + 1;
    }
}
