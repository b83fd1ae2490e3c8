namespace Brindle.Map;

/// <summary>The flat facets near a territory's highest or lowest ground.</summary>
public sealed class HeightBand
{
    public List<TriangleInfo> Facets { get; } = [];

    public float Area => Facets.Sum(facet => facet.area);
}

/// <summary>Finds the facets of a territory's ground on which things can stand.</summary>
public static class TerritoryDataProcessor
{
    /// <summary>The height of the rivers' surface, as the ground's shader draws it.</summary>
    public const float RiverLevel = -0.12f;

    private const int FacetsInBatch = 8;

    /// <summary>Sorts the facets, largest first, and picks out those that are flat and dry.</summary>
    /// <param name="verticalLimits">The lowest (x) and highest (y) facet centre, widened to include 0.</param>
    /// <returns>Those of them that are large enough for scenery, largest first.</returns>
    public static List<TriangleInfo> ProcessTriangleInfo(
        List<TriangleInfo> meshInfo, EcosystemProps rules, out Vector2 verticalLimits, out HeightBand high,
        out HeightBand low)
    {
        SortByArea(meshInfo);
        (verticalLimits, high, low) = (Vector2.Zero, new HeightBand(), new HeightBand());
        List<TriangleInfo> candidates = [];
        foreach (TriangleInfo facet in meshInfo)
        {
            float height = facet.center.Y;
            verticalLimits = new Vector2(MathF.Min(verticalLimits.X, height), MathF.Max(verticalLimits.Y, height));
            if (facet.slope < rules.maxSlope2Spawn || IsWet(facet))
                continue;
            if (facet.area >= rules.minArea2Spawn)
                candidates.Add(facet);
            (verticalLimits.Y - height < height - verticalLimits.X ? high : low).Facets.Add(facet);
        }

        return candidates;
    }

    /// <summary>Largest first.</summary>
    public static void SortByArea(List<TriangleInfo> facets) => facets.Sort((x, y) => y.area.CompareTo(x.area));

    public static (Vector3 Origin, Vector3 Direction)[] CalculateBoundryRays(HexHull hull) =>
        [.. Enumerable.Range(0, HexHull.CornerCount).Select(side => (hull[side], hull[side + 1] - hull[side]))];

    /// <summary>The facets of a band that may carry a house: none of a small band, and none near the border.</summary>
    public static List<TriangleInfo> ProcessDensityRegions(
        HeightBand band, (Vector3 Origin, Vector3 Direction)[] rays, GMapGraphics args) =>
        band.Area < args.minAreaForSection ? [] : AwayFromBorder(band.Facets, rays, args.borderIntersectionRadius);

    /// <summary>The facets whose normal axis passes every line of a border by more than a margin.</summary>
    public static List<TriangleInfo> AwayFromBorder(
        List<TriangleInfo> facets, (Vector3 Origin, Vector3 Direction)[] rays, float margin)
    {
        var filter = new JobCleanEdgeValidTriangleInfo(margin, rays, facets);
        Job.Schedule(filter, facets.Count, FacetsInBatch).Complete();
        return [.. filter.ListTriangleInfoResult];
    }

    /// <summary>Takes the facet nearest a point out of a list, with all within a radius of it; none of none.</summary>
    public static PropLocation? GetClosestPoint2Center(Vector3 center, List<TriangleInfo> meshInfo, float radius)
    {
        if (meshInfo.Count == 0)
            return null;
        var best = PropLocation.On(meshInfo.MinBy(facet => (facet.center - center).XZ().LengthSquared()));
        meshInfo.RemoveAll(facet => best.Covers(facet.center, radius));
        return best;
    }

    private static bool IsWet(TriangleInfo facet) =>
        MathF.Min(facet.wpVertex00.Y, MathF.Min(facet.wpVertex01.Y, facet.wpVertex02.Y)) < RiverLevel;
}
