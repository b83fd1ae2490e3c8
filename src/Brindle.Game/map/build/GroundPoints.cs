namespace Brindle.Map;

/// <summary>
/// Chooses the points that a territory's mesh is made from, at their final heights. Neighbours get the very same
/// points along their common border, so the land has no seams, and no two points crowd together into slivers.
/// </summary>
internal sealed class GroundPoints(RegionMapInterfaceSystemArgs args, RiverProcessor rivers)
{
    /// <summary>Even, so that a point lies in the middle of each side, where rivers cross.</summary>
    private const int StretchesInSide = 6;

    /// <summary>More than half a stretch, so that every stretch of the border becomes a side of a triangle.</summary>
    private const float BorderMargin = 0.62f;

    private const float LeastSpacing = 0.7f;
    private const float CrossingReach = 0.1f;

    /// <summary>No dry point may stand this near the bed, or it would dam the river.</summary>
    private const float ChannelHalfWidth = 1f;

    /// <summary>An arm of a river can stop this far short of its node.</summary>
    private const float LongestGapToNode = 1.6f;

    private readonly List<Vector3> m_Beds = [.. rivers.RiverPoints.Values.SelectMany(points => points).Where(IsBed)];

    public List<Vector3> Of(int3 key)
    {
        List<Vector3> points = [.. Enum.GetValues<HexPointyDirection>().SelectMany(side => Border(key, side))];
        List<Vector3> river = RiverOf(key);
        List<Vector3> bed = river.FindAll(IsBed);
        IEnumerable<Vector3> land = args.tessellationSamplePoints[key]
            .Where(point => !rivers.RiverLevel.Contains(point))
            .Select(args.noiseData.Raise);
        IEnumerable<Vector3> dry = river.Except(bed).Concat(land).Where(point => !IsNear(bed, point, ChannelHalfWidth));
        foreach (Vector3 point in bed.Concat(dry))
        {
            if (IsWellInside(key, point) && !IsNear(points, point, LeastSpacing))
                points.Add(point);
        }

        return points;
    }

    private static bool IsBed(Vector3 point) => point.Y == RiverProcessor.BedHeight;

    private static bool IsNear(List<Vector3> points, Vector3 point, float reach) =>
        points.Exists(other => (other - point).XZ().LengthSquared() < reach * reach);

    private List<Vector3> RiverOf(int3 key)
    {
        if (!rivers.RiverPoints.TryGetValue(key, out List<Vector3>? points))
            return [];
        Vector3 node = rivers.OriginPoints[key] with { Y = RiverProcessor.BedHeight };
        return IsNear(m_Beds, node, LongestGapToNode) ? [node, .. points] : points;
    }

    private bool IsWellInside(int3 key, Vector3 point)
    {
        float halfWidth = HexGrid.GetHexSize(args.mapData.CellRadius).X / 2f;
        Vector2 away = Vector2.Abs((point - args.positions[key]).XZ());
        return MathF.Max(away.X, (away.X + MathF.Sqrt(3f) * away.Y) / 2f) <= halfWidth - BorderMargin;
    }

    /// <summary>The points of one side, from its first corner up to but excluding its last.</summary>
    private IEnumerable<Vector3> Border(int3 key, HexPointyDirection side)
    {
        (Vector3 from, Vector3 to) = args.hullTessellationControl[key].GetEdgeFromHexDir(side);
        int3[] cells = [.. new[] { key, HexGrid.GetNeighbor(key, side) }.Where(args.positions.ContainsKey)];
        yield return args.noiseData.Raise(from);
        for (int stretch = 1; stretch < StretchesInSide; stretch++)
        {
            Vector3 point = Vector3.Lerp(from, to, stretch / (float)StretchesInSide);
            yield return CutByRiver(args.noiseData.Raise(point with { Y = cells.Average(cell => NoiseNear(cell, point)) }));
        }
    }

    private float NoiseNear(int3 cell, Vector3 point) =>
        args.tessellationSamplePoints[cell].MinBy(sample => (sample - point).XZ().LengthSquared()).Y;

    private Vector3 CutByRiver(Vector3 point)
    {
        if (IsNear(m_Beds, point, CrossingReach))
            return point with { Y = RiverProcessor.BedHeight };
        return IsNear(m_Beds, point, ChannelHalfWidth) ? point with { Y = RiverProcessor.BankHeight } : point;
    }
}
