namespace Brindle.MapGen;

/// <summary>
/// Arithmetic for a rectangle of pointy-top hexagons whose odd rows are shifted by half a cell. A cell is named by its
/// row-major index, by its offset (column, row) or by its cube coordinate, which is the key of its territory.
/// </summary>
public static class HexGrid
{
    public const int DirectionCount = 6;

    private const float RowSpacing = 0.75f;

    // Short decimals on purpose: every generated island depends on these exact values.
    private const float RootThreeThirds = 0.57735f;
    private const float OneThird = 0.333333f;
    private const float TwoThirds = 0.66666f;

    public static int2 MapIndex2OffsetCoords(int index, int2 gridSize) => new(index % gridSize.x, index / gridSize.x);

    public static int MapOffsetCoords2Index(int2 offset, int2 gridSize) => offset.x + offset.y * gridSize.x;

    public static int3 OffsetOddR2CubeCoords(int2 offset) =>
        AxialCoord2CubeCoord(new int2(offset.x - (offset.y >> 1), offset.y));

    public static int2 Cube2OffsetOddRCoords(int3 key) => new(key.x + (key.z >> 1), key.z);

    public static int2 CubeCoords2AxialCoords(int3 key) => new(key.x, key.z);

    public static int3 AxialCoord2CubeCoord(int2 axial) => new(axial.x, -axial.x - axial.y, axial.y);

    /// <summary>The key of the cell with a row-major index.</summary>
    public static int3 KeyOf(int index, int2 gridSize) => OffsetOddR2CubeCoords(MapIndex2OffsetCoords(index, gridSize));

    /// <summary>The row-major index of the cell with a key.</summary>
    public static int IndexOf(int3 key, int2 gridSize) => MapOffsetCoords2Index(Cube2OffsetOddRCoords(key), gridSize);

    /// <summary>Every key of a grid, in cell order.</summary>
    public static int3[] Keys(int2 gridSize) =>
        [.. Enumerable.Range(0, gridSize.x * gridSize.y).Select(index => KeyOf(index, gridSize))];

    /// <summary>The width and height of a cell with a corner radius.</summary>
    public static Vector2 GetHexSize(float radius) => new(MathF.Sqrt(3f) * radius, 2f * radius);

    /// <summary>A cell's centre, given that of cell (0, 0). World x falls as the column rises.</summary>
    public static Vector3 GetHexOffsetPosition(Vector3 pivot, int2 offset, Vector2 hexSize)
    {
        float shift = (offset.y & 1) == 1 ? hexSize.X / 2f : 0f;
        return new Vector3(
            pivot.X - (offset.x * hexSize.X + shift), pivot.Y, pivot.Z + RowSpacing * hexSize.Y * offset.y);
    }

    /// <summary>Where a point lies in a rectangle on the ground, as a share of its extent from one corner.</summary>
    public static Vector2 CalculateUVOffset(Vector3 vertex, Vector3 origin, Vector2 size) =>
        Vector2.Abs(vertex.XZ() - origin.XZ()) / size;

    /// <summary>The cell holding a point measured from the centre of cell (0, 0), along columns and rows.</summary>
    public static int3 Point2CubeCoord(Vector2 point, float radius)
    {
        float q = (RootThreeThirds * point.X - OneThird * point.Y) / radius;
        float s = TwoThirds * point.Y / radius;
        return CubeCoordRound(new Vector3(q, -q - s, s));
    }

    /// <summary>The cell holding a point of the world, given the centre of cell (0, 0).</summary>
    public static int3 KeyAt(Vector3 point, Vector3 pivot, float radius) =>
        Point2CubeCoord(new Vector2(pivot.X - point.X, point.Z - pivot.Z), radius);

    /// <summary>The nearest valid key: the component that rounding moved furthest follows from the other two.</summary>
    public static int3 CubeCoordRound(Vector3 cube)
    {
        (int x, int y, int z) = (Scalar.RoundToInt(cube.X), Scalar.RoundToInt(cube.Y), Scalar.RoundToInt(cube.Z));
        Vector3 moved = Vector3.Abs(new Vector3(x, y, z) - cube);
        if (moved.X > moved.Y && moved.X > moved.Z)
            return new int3(-y - z, y, z);
        return moved.Y > moved.Z ? new int3(x, -x - z, z) : new int3(x, y, -x - y);
    }

    /// <summary>The step to the neighbour in a direction; no step for a value that is not a direction.</summary>
    public static int3 GetCubeCoordDirection(HexPointyDirection direction) => direction switch
    {
        HexPointyDirection.TOP_RIGHT => new(1, 0, -1),
        HexPointyDirection.RIGHT => new(1, -1, 0),
        HexPointyDirection.BOTTOM_RIGHT => new(0, -1, 1),
        HexPointyDirection.BOTTOM_LEFT => new(-1, 0, 1),
        HexPointyDirection.LEFT => new(-1, 1, 0),
        HexPointyDirection.TOP_LEFT => new(0, 1, -1),
        _ => default,
    };

    public static HexPointyDirection Opposite(HexPointyDirection direction) =>
        (HexPointyDirection)(((int)direction + DirectionCount / 2) % DirectionCount);

    public static int3 GetNeighbor(int3 key, HexPointyDirection direction) => key + GetCubeCoordDirection(direction);

    public static int3 GetNeighbor(int3 key, int direction) => GetNeighbor(key, (HexPointyDirection)direction);

    /// <summary>Appends all six neighbours, whether or not they lie on the grid.</summary>
    public static void GetNeighbors(int3 key, List<int3> neighbours)
    {
        for (int direction = 0; direction < DirectionCount; direction++)
            neighbours.Add(GetNeighbor(key, direction));
    }

    /// <summary>
    /// Appends the neighbours among some cells, leaving out those already done and marking the rest done.
    /// </summary>
    public static void GetNeighbors(
        int3 key, List<int3> neighbours, ICollection<int3> among, HashSet<int3>? done = null)
    {
        for (int direction = 0; direction < DirectionCount; direction++)
        {
            int3 neighbour = GetNeighbor(key, direction);
            if (among.Contains(neighbour) && (done?.Add(neighbour) ?? true))
                neighbours.Add(neighbour);
        }
    }

    /// <summary>The number of steps between two cells.</summary>
    public static int Distance(int3 a, int3 b) => (Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) + Math.Abs(a.z - b.z)) / 2;

    /// <summary>Whether a value lies between two bounds, both included.</summary>
    public static bool IsWithin(int value, int minimum, int maximum) => minimum <= value && value <= maximum;
}
