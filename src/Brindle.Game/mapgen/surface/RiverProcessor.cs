namespace Brindle.MapGen;

/// <summary>
/// Lays out the rivers as points whose height says what they are: bed, bank or the ground around a river's end. Each
/// river cell is linked to the first river neighbour that comes after it. Draws from the global generator.
/// </summary>
public sealed class RiverProcessor
{
    public const float BedHeight = -1f;
    public const float BankHeight = 0.2f;

    private const float EndRingHeight = 1f;
    private const float NodeReach = 3f;
    private const float EndReach = 2f;
    private const float EndRingWidth = 2f;
    private const float StepLength = 0.5f;
    private const float JunctionRadius = 0.5f;
    private const float ClearedAlongRiver = 2f;
    private const float ClearedAroundEnd = 3f;

    /// <summary>A second arm has no banks this near the node, where the first arm's already stand.</summary>
    private const float SharedBanksReach = 2.5f;

    private const int PointsInRing = 8;

    private RegionMapInterfaceSystemArgs m_Args = null!;

    /// <summary>The river's points within each cell.</summary>
    public Dictionary<int3, List<Vector3>> RiverPoints { get; } = [];

    /// <summary>The node in each river cell where its arms meet.</summary>
    public Dictionary<int3, Vector3> OriginPoints { get; } = [];

    /// <summary>The tessellation points that lie too near a river to keep their height.</summary>
    public HashSet<Vector3> RiverLevel { get; } = [];

    /// <summary>A point on a circle of radius r·√2 around a centre, in steps of 45 degrees.</summary>
    public static Vector3 FindPointCircle(Vector3 centre, float r, int step) =>
        centre + Space.Euler(0f, step * 360f / PointsInRing, 0f).Rotate(new Vector3(r));

    /// <summary>A direction on the ground, turned a quarter clockwise as seen from above.</summary>
    public static Vector3 Rotate90CW(Vector3 direction) => new(direction.Z, 0f, -direction.X);

    public static Vector3 Rotate90CCW(Vector3 direction) => new(-direction.Z, 0f, direction.X);

    /// <summary>Takes the island whose rivers are to be laid out.</summary>
    public void Init(RegionMapInterfaceSystemArgs args) => m_Args = args;

    public void CreateRiverPoints()
    {
        HashSet<int3> visited = [];
        foreach (int3 key in HexGrid.Keys(m_Args.mapData.GridDensity).Where(IsRiver))
        {
            OriginOf(key);
            visited.Add(key);
            if (WayOnwards(key, visited) is HexPointyDirection direction)
                Link(key, direction);
            else
                RiverPoints.TryAdd(key, EndOfRiver(key));
        }
    }

    private static void AddIfAbsent(List<Vector3> points, Vector3 point, float height)
    {
        if (!points.Contains(point with { Y = height }))
            points.Add(point with { Y = height });
    }

    /// <summary>
    /// Adds one bed point of an arm that runs from an edge to a node, and a bank on either side of it.
    /// </summary>
    private static void GetRiverPoints(
        Vector3 point, Vector3 edge, Vector3 node, List<Vector3> points, bool isLast, bool isConnecting)
    {
        Vector3 left = Rotate90CCW(edge - node).NormalizedOrZero();
        (Vector3 leftBank, Vector3 rightBank) =
            (point + left * Chance.Range(1f, 2f), point - left * Chance.Range(1f, 2f));
        if (!isLast && (!isConnecting || Vector3.Distance(point with { Y = BedHeight }, node) > SharedBanksReach))
        {
            AddIfAbsent(points, leftBank, BankHeight);
            AddIfAbsent(points, rightBank, BankHeight);
        }

        AddIfAbsent(points, point, BedHeight);
    }

    private bool IsRiver(int3 key) =>
        m_Args.regionSystem.GetData(key, out TerritoryData record) && record.terrainType == Terrain.RIVER;

    private HexPointyDirection? WayOnwards(int3 key, HashSet<int3> visited)
    {
        foreach (HexPointyDirection direction in Enum.GetValues<HexPointyDirection>())
        {
            int3 neighbour = HexGrid.GetNeighbor(key, direction);
            if (IsRiver(neighbour) && !visited.Contains(neighbour))
                return direction;
        }

        return null;
    }

    private Vector3 OriginOf(int3 key) =>
        OriginPoints.TryGetValue(key, out Vector3 origin) ? origin : OriginPoints[key] = GetRandomPoint(key, NodeReach);

    private List<Vector3> EndOfRiver(int3 key)
    {
        Vector3 centre = GetRandomPoint(key, EndReach);
        List<Vector3> points = [];
        for (int step = 0; step < PointsInRing / 2; step++)
        {
            float radius = Chance.Range(0.5f, 1f);
            AddIfAbsent(points, FindPointCircle(centre, radius, step), BedHeight);
            AddIfAbsent(points, FindPointCircle(centre, radius + EndRingWidth, step), EndRingHeight);
        }

        LowerTerrainLevel(key, centre, ClearedAroundEnd);
        return points;
    }

    private void Link(int3 key, HexPointyDirection direction)
    {
        int3 neighbour = HexGrid.GetNeighbor(key, direction);
        OriginOf(neighbour);
        Vector3 crossing = MiddleOfEdge(neighbour, HexGrid.Opposite(direction));
        (int3 Cell, List<Vector3> Points)[] arms =
            [(key, Arm(key, MiddleOfEdge(key, direction))), (neighbour, Arm(neighbour, crossing))];
        foreach ((int3 cell, List<Vector3> points) in arms)
        {
            for (int step = 1; step <= PointsInRing; step++)
                AddIfAbsent(points, FindPointCircle(crossing, JunctionRadius, step), BedHeight);
            if (!RiverPoints.TryAdd(cell, points))
                RiverPoints[cell].AddRange(points);
        }
    }

    private Vector3 MiddleOfEdge(int3 key, HexPointyDirection direction) =>
        m_Args.hullTessellationControl[key].GetEdgeFromHexDir(direction).Midpoint;

    private List<Vector3> Arm(int3 key, Vector3 edge)
    {
        Vector3 node = OriginPoints[key];
        int length = (int)Vector3.Distance(edge, node);
        List<Vector3> points = [];
        for (int step = 0; step * StepLength < length; step++)
        {
            Vector3 point = edge + Vector3.Normalize(node - edge) * (StepLength * step);
            GetRiverPoints(point, edge, node, points, isLast: step == length, RiverPoints.ContainsKey(key));
            LowerTerrainLevel(key, point, ClearedAlongRiver);
        }

        return points;
    }

    /// <summary>One of a cell's inner points near its centre, or the centre itself when none is.</summary>
    private Vector3 GetRandomPoint(int3 key, float distRange)
    {
        List<Vector3> near = InnerPointsNear(key, m_Args.positions[key], distRange);
        return near.Count > 0 ? near[Chance.Range(0, near.Count)] : m_Args.positions[key];
    }

    private void LowerTerrainLevel(int3 key, Vector3 origin, float limitDist) =>
        RiverLevel.UnionWith(InnerPointsNear(key, origin, limitDist));

    private List<Vector3> InnerPointsNear(int3 key, Vector3 origin, float reach) =>
        m_Args.innerTessellationSamplePoints[key].FindAll(point => Vector3.Distance(point, origin) < reach);
}
