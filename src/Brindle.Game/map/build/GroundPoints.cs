namespace Brindle.Map;

/// <summary>
/// Chooses the points that a territory's mesh is made from, at their final heights. Neighbours get the very same
/// points along their common border, so the land has no seams, and no two points crowd together into slivers.
/// </summary>
internal sealed class GroundPoints
{
    /// <summary>Even, so that a point lies in the middle of each side, where rivers cross.</summary>
    private const int StretchesInSide = 6;

    /// <summary>More than half a stretch, so that every stretch of the border becomes a side of a triangle.</summary>
    private const float BorderMargin = 0.62f;

    private const float LeastSpacing = 0.7f;
    private const float CrossingReach = 0.1f;

    /// <summary>No dry point may stand this near the bed, or it would dam the river.</summary>
    private const float ChannelHalfWidth = 1f;
    private const float ValleyHalfWidth = 5f;

    /// <summary>An arm of a river can stop this far short of its node.</summary>
    private const float LongestGapToNode = 1.6f;

    private const float MeanderWidth = 0.75f;
    private const float MeanderFrequency = 0.8f;
    private const float MeanderFade = 2.5f;

    private readonly RegionMapInterfaceSystemArgs m_Map;
    private readonly RiverProcessor m_Rivers;
    private readonly Dictionary<int3, List<Vector3>> m_Courses;
    private readonly List<Vector3> m_Beds;

    public GroundPoints(RegionMapInterfaceSystemArgs map, RiverProcessor rivers)
    {
        (m_Map, m_Rivers) = (map, rivers);
        m_Courses = rivers.RiverPoints.Keys.ToDictionary(key => key, CourseThrough);
        m_Beds = [.. m_Courses.Values.SelectMany(course => course).Where(IsBed)];
    }

    // Loops rather than queries, here and in the helpers below: this runs for every point of every territory behind
    // the loading screen, and a query's delegates and copied sets cost more there than the work.
    public List<Vector3> Of(int3 key)
    {
        List<Vector3> points = [];
        foreach (HexPointyDirection side in Enum.GetValues<HexPointyDirection>())
            points.AddRange(Border(key, side));
        List<Vector3> river = m_Courses.GetValueOrDefault(key, []);
        List<Vector3> bed = river.FindAll(IsBed);
        foreach (Vector3 point in bed)
            Take(key, points, point);
        foreach (Vector3 point in EachOnceBut(river, [.. bed]))
            TakeDry(key, points, bed, point);
        foreach (Vector3 point in EachOnceBut(m_Map.tessellationSamplePoints[key], m_Rivers.RiverLevel))
            TakeDry(key, points, bed, m_Map.noiseData.Raise(point));
        return points;
    }

    /// <summary>The points of a list in order, each once, leaving out those of a set.</summary>
    private static IEnumerable<Vector3> EachOnceBut(List<Vector3> points, HashSet<Vector3> left)
    {
        HashSet<Vector3> given = [];
        foreach (Vector3 point in points)
        {
            if (!left.Contains(point) && given.Add(point))
                yield return point;
        }
    }

    private void TakeDry(int3 key, List<Vector3> points, List<Vector3> bed, Vector3 point)
    {
        if (Distance(bed, point) >= ChannelHalfWidth)
            Take(key, points, SinkIntoValley(point));
    }

    private void Take(int3 key, List<Vector3> points, Vector3 point)
    {
        if (InsideBy(key, point) >= BorderMargin && Distance(points, point) >= LeastSpacing)
            points.Add(point);
    }

    private static bool IsBed(Vector3 point) => point.Y == RiverProcessor.BedHeight;

    /// <summary>How far over the ground it is to the nearest of some points.</summary>
    private static float Distance(List<Vector3> points, Vector3 from)
    {
        float nearest = float.MaxValue;
        foreach (Vector3 point in points)
            nearest = MathF.Min(nearest, (point - from).XZ().LengthSquared());
        return MathF.Sqrt(nearest);
    }

    private List<Vector3> CourseThrough(int3 key)
    {
        List<Vector3> course = [.. m_Rivers.RiverPoints[key]];
        Vector3 node = m_Rivers.OriginPoints[key] with { Y = RiverProcessor.BedHeight };
        if (Distance(course.FindAll(IsBed), node) < LongestGapToNode)
            course.Insert(0, node);
        return course.ConvertAll(point => Meander(key, point));
    }

    // The arms are laid out straight. They bend ever less towards the border, where they must meet the next ones.
    private Vector3 Meander(int3 key, Vector3 point) => point
        + new Vector3(MathF.Sin(point.Z * MeanderFrequency), 0f, MathF.Sin(point.X * MeanderFrequency))
        * (MeanderWidth * Scalar.SmoothStep(0f, MeanderFade, InsideBy(key, point)));

    private float InsideBy(int3 key, Vector3 point)
    {
        float halfWidth = HexGrid.GetHexSize(m_Map.mapData.CellRadius).X / 2f;
        Vector2 away = Vector2.Abs((point - m_Map.positions[key]).XZ());
        return halfWidth - MathF.Max(away.X, (away.X + MathF.Sqrt(3f) * away.Y) / 2f);
    }

    /// <summary>The points of one side, from its first corner up to but excluding its last.</summary>
    private IEnumerable<Vector3> Border(int3 key, HexPointyDirection side)
    {
        (Vector3 from, Vector3 to) = m_Map.hullTessellationControl[key].GetEdgeFromHexDir(side);
        int3 neighbour = HexGrid.GetNeighbor(key, side);
        int3[] cells = m_Map.positions.ContainsKey(neighbour) ? [key, neighbour] : [key];
        for (int stretch = 0; stretch < StretchesInSide; stretch++)
        {
            Vector3 point = Vector3.Lerp(from, to, stretch / (float)StretchesInSide);
            float noise = stretch == 0 ? from.Y : MeanNoiseNear(cells, point);
            yield return Distance(m_Beds, point) < CrossingReach
                ? point with { Y = RiverProcessor.BedHeight }
                : SinkIntoValley(m_Map.noiseData.Raise(point with { Y = noise }));
        }
    }

    private float MeanNoiseNear(int3[] cells, Vector3 point)
    {
        double sum = 0.0;
        foreach (int3 cell in cells)
            sum += NoiseNear(cell, point);
        return (float)(sum / cells.Length);
    }

    // The height of the first of the cell's samples that is nearest over the ground.
    private float NoiseNear(int3 cell, Vector3 point)
    {
        List<Vector3> samples = m_Map.tessellationSamplePoints[cell];
        (float nearest, float height) = (float.MaxValue, samples[0].Y);
        foreach (Vector3 sample in samples)
        {
            float distance = (sample - point).XZ().LengthSquared();
            if (distance < nearest)
                (nearest, height) = (distance, sample.Y);
        }

        return height;
    }

    private Vector3 SinkIntoValley(Vector3 point)
    {
        float outOfValley = Scalar.InverseLerp(ChannelHalfWidth, ValleyHalfWidth, Distance(m_Beds, point));
        return point with { Y = Scalar.Lerp(RiverProcessor.BankHeight, point.Y, outOfValley) };
    }
}
