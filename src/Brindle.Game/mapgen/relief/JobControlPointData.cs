/*
 * Builds the points of one cell per index, so that workers can take cells in any order. Execute
 * raises the hexagon's corners to the noise map's height, and ScatterInnerPoints adds to the same
 * list, so darts are also tested against the corners. Each cell has a generator with its own seed,
 * which keeps its points independent of scheduling. The results are complete only once every index
 * has run.
 */
namespace Brindle.MapGen;

/// <summary>Gives one cell its corners and, by throwing darts from a fine grid, inner points that keep apart.</summary>
internal sealed class JobControlPointData : IParallelJob
{
    private const double MostSamplesShare = 0.6;

    private readonly Lock m_Outputs = new();

    public required Vector3 Origin { get; init; }
    public required NoiseMap Relief { get; init; }
    public required uint[] Seeds { get; init; }
    public required int2 GridSize { get; init; }
    public required int ControlGridSize { get; init; }
    public required float CellDiameter { get; init; }
    public required Dictionary<int3, Vector3> RegionPositions { get; init; }

    public Dictionary<int3, List<Vector3>> DelaunayControlPoints { get; } = [];
    public Dictionary<int3, List<Vector3>> InnerControlPoints { get; } = [];
    public Dictionary<int3, HexHull> ConvexHullPoints { get; } = [];

    private int MaxSamples => (int)(ControlGridSize * ControlGridSize * MostSamplesShare);

    private float Radius => CellDiameter / 2f;

    private float Step => CellDiameter / ControlGridSize;

    /// <summary>The least distance between two points: the diagonal of one square of the fine grid.</summary>
    private float Spacing => MathF.Sqrt(2f) * Step;

    public void Execute(int index)
    {
        int3 key = HexGrid.KeyOf(index, GridSize);
        if (!RegionPositions.TryGetValue(key, out Vector3 centre))
            return;

        HexHull hull = HexHull.Around(centre, Radius).Moved(Relief.Raise);
        List<Vector3> points = [.. Enumerable.Range(0, HexHull.CornerCount).Select(corner => hull[corner])];
        ScatterInnerPoints(key, centre, new Xorshift(Seeds[index]), points);
        // Dictionaries do not allow concurrent writes; the slow scattering stays outside the lock.
        lock (m_Outputs)
        {
            ConvexHullPoints[key] = hull;
            DelaunayControlPoints[key] = points;
            InnerControlPoints[key] = points[HexHull.CornerCount..];
        }
    }

    private void ScatterInnerPoints(int3 key, Vector3 centre, Xorshift random, List<Vector3> points)
    {
        List<Vector3> grid = ControlGridAround(centre);
        // Each turn uses up one grid point, whether or not its dart is kept, so the loop must end.
        while (grid.Count > 0 && points.Count - HexHull.CornerCount < MaxSamples)
        {
            Vector3 from = grid.TakeSwappingBack(random.NextInt(grid.Count));
            (float sin, float cos) = MathF.SinCos(random.NextFloat() * MathF.PI * 2f);
            // Between 1.5 and 3 spacings: a diameter of 20 and a grid of 20 give a Step of 1, a
            // Spacing of about 1.41 and throws of about 2.12 to 4.24.
            float distance = 1.5f * Spacing + 1.5f * Spacing * random.NextFloat();
            Vector3 candidate = from + new Vector3(sin, from.Y, cos) * distance;
            if (ValidateCandidateDelaunayPoint(candidate, key, points))
                points.Add(Relief.Raise(candidate));
        }
    }

    private List<Vector3> ControlGridAround(Vector3 centre)
    {
        // Points sit in the middle of their squares: for that same cell, x runs from 9.5 down to
        // -9.5 and z from -9.5 up to 9.5 around the centre. Reordering them would change the world
        // a seed gives.
        Vector3 start = centre + new Vector3(Radius - Step / 2f, 0f, Step / 2f - Radius);
        var grid = new List<Vector3>(ControlGridSize * ControlGridSize);
        for (int row = 0; row < ControlGridSize; row++)
        {
            for (int column = 0; column < ControlGridSize; column++)
                grid.Add(start + new Vector3(-Step * column, 0f, Step * row));
        }

        return grid;
    }

    private bool ValidateCandidateDelaunayPoint(Vector3 candidate, int3 key, List<Vector3> points)
    {
        // The grid's square is wider than the hexagon, so darts can land in other cells.
        if (HexGrid.KeyAt(candidate, Origin, Radius) != key)
            return false;
        float leastSquared = Spacing * Spacing;
        return points.TrueForAll(point => Vector3.DistanceSquared(point, candidate) >= leastSquared);
    }
}
