/*
 * Checks what a camera sees: the collider under a pointer, changes in which spheres are in view,
 * and the index ranges that a mesh renderer draws. The constructor aims the shared camera at the
 * origin, so tiles near x = 0 are in view. The mesh tests hand the renderer a Recorder, which
 * carries the camera's viewpoint and keeps the drawings it is given, so they need no frame to run.
 * A tile is one quad of six indices, which is how index ranges are turned back into tiles.
 */
namespace Brindle.Tests.Engine.Graphics;

public sealed class CameraTests : IDisposable
{
    // Tiles in the row that a mesh in pieces lays out.
    private const int Tiles = 41;

    private readonly HeadlessHost m_Host = new();
    private readonly Camera m_Camera = new SceneObject("Camera").Add<Camera>();

    /// <summary>
    /// From a height of 45, a pitch of 60 degrees meets the ground 45 / tan 60, about 26 units
    /// ahead. The yaw of 180 degrees points that toward negative z, so the view centres on the
    /// origin and positive x appears on the left.
    /// </summary>
    public CameraTests() =>
        (m_Camera.Transform.Position, m_Camera.Transform.Rotation) = (new(0f, 45f, 26f), Space.Euler(60f, 180f, 0f));

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ThePointerHitsTheNearestColliderWhereItIsSeen()
    {
        m_Camera.Object.Add<WorldRaycaster>();
        Mesh tile = new MeshBuilder().Polygon(MeshBuilder.Ring(Vector3.Zero, 1f, 6), Color.White).Build();
        SceneObject[] tiles = [new("Low"), new("High")];
        // High lies one unit above Low at the same place, so the ray through the spot crosses both
        // and the nearer one has to win.
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Add(new MeshCollider { Mesh = tile });
            (tiles[i].Transform.Position, tiles[i].Transform.LocalScale) = (new(8f, i, -4f), new Vector3(5f));
        }

        var spot = new Vector3(9f, 1f, -5f);
        Vector2 seen = m_Camera.WorldToScreenPoint(spot).XY();
        RaycastHit hit = Raycaster.HitAt(seen)!.Value;

        // The spot is left of the middle because the camera is turned round, and above it because
        // z = -5 lies beyond the point looked at.
        Assert.True(seen.X < Screen.Width / 2f && seen.Y > Screen.Height / 2f);
        Assert.Same(tiles[1], hit.Object);
        Assert.Equal(0f, Vector3.Distance(spot, hit.WorldPosition), 0.001f);
        Assert.Null(Raycaster.HitAt(Screen.Size * 0.9f));
    }

    [Fact]
    public void ACullingGroupReportsOnlyChanges()
    {
        List<CullingEvent> changes = [];
        BoundingSphere[] spheres = [new(Vector3.Zero, 8f), new(Space.Right * 200f, 8f)];
        m_Camera.Object.Add(new CullingGroup { Camera = m_Camera, Spheres = spheres, StateChanged = changes.Add });
        m_Host.RunFrames(3);
        m_Camera.Transform.Position += Space.Right * 200f;
        m_Host.RunFrames(3);
        // Sphere 1 starts out of view and causes no event until it is seen. Frames without a
        // change add nothing, so six frames give three events.
        Assert.Equal([new(0, true), new(0, false), new(1, true)], changes);
    }

    // The camera looks at the middle of a row of tiles that runs far beyond both sides of the picture.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMeshInPiecesIsDrawnOnlyWhereItIsInViewAndNeighboursInViewAsOne(bool nearAndFarTakeTurns)
    {
        int[] row = [.. Enumerable.Range(0, Tiles)];
        int[] order = nearAndFarTakeTurns
            ? [.. Interleave([.. row.Where(IsNear)], [.. row.Where(tile => !IsNear(tile))])]
            : row;
        // Two triangles to a piece make each tile a piece of its own.
        List<Drawing> drawings = Submit(RowOfTiles(order, trianglesPerPiece: 2));

        var drawn = new HashSet<int>();
        foreach (Drawing drawing in drawings)
        {
            (int start, int count) = drawing.Indices;
            Assert.True(start % 6 == 0 && count % 6 == 0 && count > 0);
            for (int place = start / 6; place < (start + count) / 6; place++)
                drawn.Add(order[place]);
        }

        foreach (int tile in Enumerable.Range(0, Tiles))
        {
            float x = XOf(tile);
            // Tiles more than 30 but less than 120 units from the middle may go either way, so the
            // test does not hang on the exact edge of the view.
            Assert.True(Math.Abs(x) > 30f || drawn.Contains(tile), $"the tile at {x} is in view");
            Assert.True(Math.Abs(x) < 120f || !drawn.Contains(tile), $"the tile at {x} is out of view");
        }

        // Runs of tiles in view each take a draw of their own only where tiles out of view part them.
        int runs = order.Select(drawn.Contains).Zip(order.Skip(1).Select(drawn.Contains))
            .Count(pair => pair is (false, true)) + (drawn.Contains(order[0]) ? 1 : 0);
        Assert.Equal(runs, drawings.Count);
        // In row order the tiles in view are neighbours and form one run. Taking turns puts far
        // tiles between them, which breaks the run up.
        Assert.True(nearAndFarTakeTurns ? runs > 5 : runs == 1);
    }

    [Fact]
    public void PiecesOfTheirOwnSizesAreCulledApartAndHiddenOnesLeftOut()
    {
        // Pieces of one, two and three tiles in turn; the hidden one holds the tile in the middle of the view.
        List<int> firstTiles = [];
        // The starts are 0, 1, 3, 6, 7, 9, 12 and so on. The last piece starts at tile 39 and is
        // cut to two tiles by the end of the row.
        for (int tile = 0, size = 1; tile < Tiles; tile += size, size = size % 3 + 1)
            firstTiles.Add(tile);
        Mesh mesh = RowOfTiles([.. Enumerable.Range(0, Tiles)], trianglesPerPiece: 0);
        mesh.PieceStarts = [.. firstTiles.Select(tile => 6 * tile)];
        // The middle tile is 20 and the last start not beyond it is 19, so the hidden piece covers
        // tiles 19 and 20.
        int hidden = firstTiles.FindLastIndex(tile => tile <= Tiles / 2);
        var renderer = new SceneObject("Row").Add(
            new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Lit) });
        renderer.HiddenPieces.Add(hidden);
        var list = new Recorder(m_Camera.Viewpoint);
        renderer.Submit(list);

        HashSet<int> drawn = [.. list.Drawings.SelectMany(drawing => Enumerable.Range(
            drawing.Indices.Start / 6, drawing.Indices.Count / 6))];
        int nextPiece = hidden + 1 < firstTiles.Count ? firstTiles[hidden + 1] : Tiles;
        foreach (int tile in Enumerable.Range(0, Tiles))
        {
            bool isHidden = tile >= firstTiles[hidden] && tile < nextPiece;
            Assert.True(isHidden || Math.Abs(XOf(tile)) > 30f || drawn.Contains(tile), $"tile {tile} is in view");
            Assert.True(!isHidden || !drawn.Contains(tile), $"tile {tile} is hidden");
        }

        // The hidden piece parts the tiles in view, which leaves one draw on each side of it.
        Assert.Equal(2, list.Drawings.Count);
        Assert.Equal(firstTiles.Count, mesh.Pieces.Length);
    }

    [Fact]
    public void ALongPieceBesideTheViewIsLeftOutThoughABallRoundItWouldReachIn()
    {
        var builder = new MeshBuilder();
        builder.Quad(new(-2f, 0f, -2f), new(-2f, 0f, 2f), new(2f, 0f, 2f), new(2f, 0f, -2f), Color.White);
        // A ball round this quad would have its centre at x = 150 and a radius of about 100, so it
        // would reach in to x = 50. The quad itself comes no nearer than 148.
        builder.Quad(new(148f, 0f, -100f), new(148f, 0f, 100f), new(152f, 0f, 100f), new(152f, 0f, -100f), Color.White);
        Mesh mesh = builder.Build();
        mesh.TrianglesPerPiece = 2;

        Assert.Equal((0, 6), Assert.Single(Submit(mesh)).Indices);
    }

    [Fact]
    public void AMeshNotInPiecesIsDrawnWhole()
    {
        Mesh mesh = RowOfTiles([.. Enumerable.Range(0, Tiles)], trianglesPerPiece: 0);

        Drawing drawing = Assert.Single(Submit(mesh));

        Assert.Equal((0, mesh.Triangles.Length), drawing.Indices);
        Assert.True(mesh.Pieces.IsEmpty);
    }

    /// <summary>
    /// Tiles stand 10 apart with tile 20 at x = 0, so the row runs from -200 to 200.
    /// </summary>
    private static float XOf(int tile) => 10f * (tile - Tiles / 2);

    /// <summary>
    /// This holds for 17 of the 41 tiles. The other 24 are far, so an interleaved order ends with
    /// seven far tiles together.
    /// </summary>
    private static bool IsNear(int tile) => Math.Abs(XOf(tile)) <= 80f;

    private static IEnumerable<int> Interleave(int[] near, int[] far)
    {
        for (int i = 0; i < Math.Max(near.Length, far.Length); i++)
        {
            if (i < near.Length)
                yield return near[i];
            if (i < far.Length)
                yield return far[i];
        }
    }

    private static Mesh RowOfTiles(int[] order, int trianglesPerPiece)
    {
        var builder = new MeshBuilder();
        foreach (int tile in order)
        {
            float x = XOf(tile);
            builder.Quad(new(x - 2f, 0f, -2f), new(x - 2f, 0f, 2f), new(x + 2f, 0f, 2f), new(x + 2f, 0f, -2f), Color.White);
        }

        Mesh mesh = builder.Build();
        // Zero leaves the mesh without pieces, unless the caller sets PieceStarts afterwards.
        mesh.TrianglesPerPiece = trianglesPerPiece;
        return mesh;
    }

    private List<Drawing> Submit(Mesh mesh)
    {
        var renderer = new SceneObject("Row").Add(new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Lit) });
        var list = new Recorder(m_Camera.Viewpoint);
        renderer.Submit(list);
        return list.Drawings;
    }

    private sealed class Recorder(Viewpoint view) : IDrawList
    {
        /// <summary>
        /// View returns a reference, so the value needs a field to live in.
        /// </summary>
        private readonly Viewpoint m_View = view;

        public List<Drawing> Drawings { get; } = [];

        public ref readonly Viewpoint View => ref m_View;

        public void Add(in Drawing drawing) => Drawings.Add(drawing);
    }
}
