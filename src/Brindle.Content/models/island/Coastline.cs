using Brindle.Content.Tables;

namespace Brindle.Content.Models;

/// <summary>The rim of the island in the world: the grid's outline, widened, worn smooth and roughened again.</summary>
internal static class Coastline
{
    private const int StretchesInSide = 5;
    private const int SmoothingPasses = 9;

    private const float NarrowestShore = 1.6f;
    private const float ShoreVariation = 4.2f;

    private static readonly PermutationTable s_Hashes = new(size: 256, max: 255, seed: 11);

    /// <summary>Clockwise from above.</summary>
    public static IReadOnlyList<CoastPoint> Rim { get; } = TraceRim();

    private static readonly Lazy<Vector2> s_Middle =
        new(() => Rim.Aggregate(Vector2.Zero, (sum, point) => sum + point.Position) / Rim.Count);

    /// <summary>The sea stacks off the coast, each by its centre and its radius.</summary>
    public static IReadOnlyList<(Vector2 Centre, float Radius)> Stacks { get; } =
    [
        (new(66f, -24f), 3.4f), (new(72f, -17f), 1.7f), (new(-65f, -9f), 2.9f), (new(-61f, -37f), 2f),
        (new(-22f, -46f), 3.2f), (new(-15f, -49f), 1.6f), (new(30f, 44f), 2.1f), (new(-67f, 27f), 1.8f),
    ];

    /// <summary>
    /// Which of some equal wedges round the middle of the island a point lies in. The two halves of the picture, which
    /// are drawn apart, each leave out the meshes of the wedges on the other side.
    /// </summary>
    public static int WedgeOf(Vector2 point, int wedges)
    {
        Vector2 fromMiddle = point - s_Middle.Value;
        float turn = (MathF.Atan2(fromMiddle.Y, fromMiddle.X) / MathF.Tau + 1f) % 1f;
        return Math.Min((int)(turn * wedges), wedges - 1);
    }

    /// <summary>A smooth pattern from 0 to 1 whose features are about a length apart.</summary>
    public static float Pattern(Vector2 at, float length) =>
        0.5f + new ValueNoise().Sample2D(at.X, at.Y, new Vector2(length * 37f), 1f / length, 0.5f, s_Hashes);

    /// <summary>1 where the coast dips to a sandy cove, 0 where it is all cliff.</summary>
    public static float Beach(Vector2 at) => Scalar.SmoothStep(0.42f, 0.68f, Pattern(at, 17f));

    private static CoastPoint[] TraceRim()
    {
        Vector2[] grid = [.. GridOutline()];
        var land = new GroundPolygon(grid.Select(point => point.AtHeight(0f)));
        Vector2[] worn = Smoothed(grid, SmoothingPasses);
        Vector2[] rim = [.. worn.Select((point, i) =>
        {
            float width = NarrowestShore + ShoreVariation * Pattern(point, 13f) * (0.3f + 0.7f * Pattern(point, 4.1f));
            return point + Outward(worn, i) * (width - MathF.Min(land.SignedDistance(point), 0f));
        })];
        rim = Smoothed(rim, passes: 2);
        Vector2[] guide = Smoothed(rim, SmoothingPasses);
        return [.. rim.Select((point, i) => new CoastPoint(point, Outward(guide, i), Beach(point)))];
    }

    private static IEnumerable<Vector2> GridOutline()
    {
        GMapData map = MapSettings.CreateMap();
        int3[] cells = HexGrid.Keys(map.GridDensity);
        (int3 cell, int side) = (default, (int)HexPointyDirection.TOP_LEFT);
        do
        {
            Vector3 centre = HexGrid.GetHexOffsetPosition(
                MapSettings.FirstCell, HexGrid.Cube2OffsetOddRCoords(cell), HexGrid.GetHexSize(map.CellRadius));
            (Vector3 to, Vector3 from) =
                HexHull.Around(centre, map.CellRadius).GetEdgeFromHexDir((HexPointyDirection)side);
            for (int stretch = 0; stretch < StretchesInSide; stretch++)
                yield return Vector3.Lerp(from, to, stretch / (float)StretchesInSide).XZ();

            // On to this cell's next side, or, where a neighbour covers that, to the neighbour's open one.
            int next = (side + 1) % HexGrid.DirectionCount;
            (cell, side) = cells.Contains(HexGrid.GetNeighbor(cell, next))
                ? (HexGrid.GetNeighbor(cell, next), (side + HexGrid.DirectionCount - 1) % HexGrid.DirectionCount)
                : (cell, next);
        }
        while ((cell, side) != (default, (int)HexPointyDirection.TOP_LEFT));
    }

    private static Vector2[] Smoothed(Vector2[] loop, int passes) => passes == 0
        ? loop
        : Smoothed([.. loop.Select((point, i) => (At(loop, i - 1) + 2f * point + At(loop, i + 1)) / 4f)], passes - 1);

    private static Vector2 Outward(Vector2[] loop, int index)
    {
        Vector2 along = Vector2.Normalize(At(loop, index + 1) - At(loop, index - 1));
        return new Vector2(-along.Y, along.X);
    }

    private static Vector2 At(Vector2[] loop, int index) => loop[(index + loop.Length) % loop.Length];
}

/// <param name="Beach">From 0 on a cliff to 1 in a cove.</param>
internal readonly record struct CoastPoint(Vector2 Position, Vector2 Outward, float Beach)
{
    public Vector3 Out(float distance, float height) => (Position + Outward * distance).AtHeight(height);
}
