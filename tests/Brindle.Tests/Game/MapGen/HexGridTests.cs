/*
 * Checks the hexagon arithmetic that the map rests on, and the path search over it. Cell indices,
 * cube keys, world positions and edges are converted into one another and must agree, using an
 * off-centre pivot so that a forgotten offset shows. The path test builds a small grid by hand and
 * changes its costs between searches.
 */
namespace Brindle.Tests.Game.MapGen;

public class HexGridTests
{
    private const float Radius = 7f;

    private static readonly int2 s_Grid = new(10, 6);
    private static readonly Vector3 s_Pivot = new(40f, 0f, -25f);

    /// <summary>
    /// Row 1 starts at x = 0 and row 2 at x = -1. Index 25 in a grid 10 wide is column 5 of row 2,
    /// so x = 5 - 1 = 4, z = 2 and y = -4 - 2 = -6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(15, 5, -6, 1)]
    [InlineData(25, 4, -6, 2)]
    public void OddRowsAreShifted(int index, int x, int y, int z) =>
        Assert.Equal(new int3(x, y, z), HexGrid.KeyOf(index, s_Grid));

    [Fact]
    public void IndicesKeysPlacesAndEdgesAgreeForEveryCell()
    {
        foreach ((int index, int3 key) in HexGrid.Keys(s_Grid).Index())
        {
            Assert.Equal(index, HexGrid.IndexOf(key, s_Grid));
            Assert.Equal(key, HexGrid.KeyAt(CentreOf(key), s_Pivot, Radius));
            foreach (HexPointyDirection direction in Enum.GetValues<HexPointyDirection>())
            {
                int3 neighbour = HexGrid.GetNeighbor(key, direction);
                Vector3 edge = HexHull.Around(CentreOf(key), Radius).GetEdgeFromHexDir(direction).Midpoint;
                // The edge shared with a neighbour lies halfway between the two centres. Cells on
                // the border are checked as well, with neighbours outside the grid.
                Assert.Equal(0f, Vector3.Distance((CentreOf(key) + CentreOf(neighbour)) / 2f, edge), 0.001f);
                Assert.Equal(key, HexGrid.GetNeighbor(neighbour, HexGrid.Opposite(direction)));
            }
        }
    }

    [Fact]
    public void RoundingSendsHalvesToEvenAndKeepsTheSumAtZero()
    {
        Assert.Equal(new int3(0, 0, 0), HexGrid.CubeCoordRound(new Vector3(0.5f, -0.25f, -0.25f)));
        Assert.Equal(new int3(2, -2, 0), HexGrid.CubeCoordRound(new Vector3(1.5f, -1.5f, 0f)));
        // Rounding each part gives (0, 0, -1), which sums to -1. X has the largest error, 0.45, so
        // it is recomputed from the others as 0 + 1 = 1.
        Assert.Equal(new int3(1, 0, -1), HexGrid.CubeCoordRound(new Vector3(0.45f, 0.3f, -0.75f)));
    }

    [Fact]
    public void PathsTakeTheCheapestWayAtTodaysCosts()
    {
        (int3 start, int3 middle, int3 goal, int3 cutOff) =
            (new(0, -1, 1), new(1, -2, 1), new(2, -3, 1), new(9, -9, 0));
        int3[] keys = [.. HexGrid.Keys(new int2(3, 3)), cutOff];
        Dictionary<int3, int> costs = keys.ToDictionary(key => key, _ => 5);
        // The grid asks for costs through this delegate, so changes made to the dictionary after
        // the nodes were built still count.
        var grid = new AStarHexGrid(key => costs[key]);
        grid.SetGridData(keys, keys.ToDictionary(key => key, key => new AStarHexNode(grid, key, costs[key])));
        List<int3>? PathTo(int3 key) =>
            AStar.GetPath(grid.GetNode(start), grid.GetNode(key))?.ConvertAll(node => ((AStarHexNode)node).Coord);

        Assert.Equal([start], PathTo(start));
        Assert.Equal([start, middle, goal], PathTo(goal));
        // The straight way now costs 11 before the goal. The detour over row 0 costs 6 + 5 = 11
        // and the one over row 2 costs 5 + 5 = 10, which leaves a single cheapest path.
        costs[middle] = 11;
        costs[new int3(1, -1, 0)] = 6;
        Assert.Equal([start, new(0, -2, 2), new(1, -3, 2), goal], PathTo(goal));
        // A cell without neighbours and a key that the grid does not hold both give null.
        Assert.Null(PathTo(cutOff));
        Assert.Null(PathTo(new int3(-5, 5, 0)));
    }

    private static Vector3 CentreOf(int3 key) =>
        HexGrid.GetHexOffsetPosition(s_Pivot, HexGrid.Cube2OffsetOddRCoords(key), HexGrid.GetHexSize(Radius));
}
