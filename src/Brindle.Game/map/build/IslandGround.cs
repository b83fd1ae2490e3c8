namespace Brindle.Map;

/// <summary>
/// The ground of every territory as one mesh, so that a view of the island takes a draw call for each run of
/// neighbouring territories in it rather than one a territory. Each territory's look is a row of a table that the
/// ground's shader reads, found by the number that the colour of each of its vertices carries; the shore has a row too.
/// </summary>
internal sealed class IslandGround
{
    /// <summary>How many rows the table in the ground's shader holds, the shore's included.</summary>
    public const int Capacity = 48;

    private const string Table = "_Territories";

    // A row is the biome's weights (all zero on the shore), the outline's colour, the glow's colour, and then the
    // centre's x and z, the glow's reach and how grey the land is.
    private const int VectorsPerRow = 4;

    private readonly Vector4[] m_Table = new Vector4[Capacity * VectorsPerRow];
    private readonly int m_ShoreRow;
    private readonly MeshRenderer m_Renderer;
    private (MeshRenderer Renderer, int[][] Around)? m_Floor;

    /// <summary>Joins the grounds of the given cells, each a mesh around its cell, into one under the parent.</summary>
    public IslandGround(Material ground, Transform parent, IReadOnlyList<(SceneObject Cell, Mesh Mesh)> territories)
    {
        if (territories.Count >= Capacity)
        {
            throw new ArgumentException(
                $"The ground can show at most {Capacity - 1} territories.", nameof(territories));
        }

        m_ShoreRow = territories.Count;
        Material = new Material(ground);
        Material.SetVectors(Table, m_Table);
        var joined = new SceneObject("Ground", parent);
        m_Renderer = joined.Add(new MeshRenderer { Mesh = Join(territories, joined.Transform), Material = Material });
    }

    /// <summary>Draws the ground and the shore; its table belongs to this island alone.</summary>
    public Material Material { get; }

    /// <summary>The joined mesh, which the island frees with the scene.</summary>
    public Mesh Mesh => m_Renderer.Mesh!;

    /// <summary>The look of the territory at the given place in the list that the ground was joined from.</summary>
    public Row Territory(int index) => new(this, index);

    /// <summary>Gives a mesh the shore's row, with the grey of land that belongs to no territory.</summary>
    public void MakeShore(Mesh shore, float grayed)
    {
        Territory(m_ShoreRow).Grayed = grayed;
        shore.Colors = [.. Enumerable.Repeat(RowColor(m_ShoreRow), shore.Positions.Length)];
    }

    /// <summary>
    /// Shapes the floor under the land from each territory's ground, pressed flat at the given height in the floor's
    /// own space, and returns its mesh for the island to free. The floor is drawn only around hidden ground, for a
    /// software renderer would spend nearly as long on a floor under all the land as on all the cliffs.
    /// </summary>
    public Mesh LayFloor(MeshRenderer floor, float height)
    {
        Mesh ground = Mesh;
        _ = Matrix4x4.Invert(floor.Transform.LocalToWorld, out Matrix4x4 worldToFloor);
        Matrix4x4 toFloor = m_Renderer.Transform.LocalToWorld * worldToFloor;
        Vector3 Pressed(Vector3 point) => Vector3.Transform(point, toFloor) with { Y = height };
        floor.Mesh = new Mesh
        {
            Positions = Array.ConvertAll(ground.Positions, Pressed),
            Triangles = [.. ground.Triangles],
            PieceStarts = [.. ground.PieceStarts],
        };
        m_Floor = (floor, Neighbourhoods(floor.Mesh.Pieces.ToArray()));
        ShowFloor();
        return floor.Mesh;
    }

    // Seen at a slant past a combat stage's walls, the floor lies under the neighbouring ground as well. Boxes grown
    // by a tenth meet those of the six neighbours and of no hexagon further off.
    private static int[][] Neighbourhoods(MeshPiece[] pieces)
    {
        static bool Near(Bounds a, Bounds b)
        {
            (Vector3 apart, Vector3 reach) = (Vector3.Abs(a.Center - b.Center), (a.Size + b.Size) * 0.55f);
            return apart.X <= reach.X && apart.Z <= reach.Z;
        }

        return Array.ConvertAll(pieces, piece =>
            Enumerable.Range(0, pieces.Length).Where(other => Near(piece.Bounds, pieces[other].Bounds)).ToArray());
    }

    private void ShowFloor()
    {
        if (m_Floor is not ({ } floor, int[][] around))
            return;
        HashSet<int> hidden = m_Renderer.HiddenPieces;
        floor.HiddenPieces.UnionWith(Enumerable.Range(0, around.Length));
        floor.HiddenPieces.ExceptWith(hidden.SelectMany(piece => around[piece]));
        floor.Enabled = hidden.Count > 0;
    }

    // The row's number is read back from a byte of the colour.
    private static Color RowColor(int row) => new(row / 255f, 0f, 0f, 1f);

    private static Mesh Join(IReadOnlyList<(SceneObject Cell, Mesh Mesh)> territories, Transform joined)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<Color> colors = [];
        List<int> triangles = [];
        var starts = new int[territories.Count];
        _ = Matrix4x4.Invert(joined.LocalToWorld, out Matrix4x4 worldToJoined);
        var welder = new Welder();
        for (int row = 0; row < territories.Count; row++)
        {
            (SceneObject cell, Mesh mesh) = territories[row];
            Matrix4x4 toJoined = cell.Transform.LocalToWorld * worldToJoined;
            (starts[row], int first) = (triangles.Count, positions.Count);
            positions.AddRange(mesh.Positions.Select(position => welder.Weld(Vector3.Transform(position, toJoined))));
            // Left as they come, for their least bits pick each facet's shade, as they did in the territory's mesh.
            normals.AddRange(mesh.Normals.Select(normal => Vector3.TransformNormal(normal, toJoined)));
            uvs.AddRange(mesh.Uvs);
            colors.AddRange(Enumerable.Repeat(RowColor(row), mesh.Positions.Length));
            triangles.AddRange(mesh.Triangles.Select(vertex => vertex + first));
        }

        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Triangles = [.. triangles],
            PieceStarts = starts,
        };
    }

    /// <summary>One territory's look on the joined ground.</summary>
    public readonly struct Row(IslandGround ground, int index)
    {
        private int First => index * VectorsPerRow;

        /// <summary>The weights of the territory's own biome.</summary>
        public Vector4 Layer { set => ground.m_Table[First] = value; }

        public Color Outline { set => ground.m_Table[First + 1] = value.ToVector(); }

        /// <summary>The glow that reaches in from the border.</summary>
        public Color Glow { set => ground.m_Table[First + 2] = value.ToVector(); }

        /// <summary>The territory's centre in the world, from which its border is measured.</summary>
        public Vector3 Centre { set => Other = Other with { X = value.X, Y = value.Z }; }

        /// <summary>How far the glow reaches in, which also widens the outline.</summary>
        public float GlowReach { set => Other = Other with { Z = value }; }

        /// <summary>How grey the land is, from 0 for full colour to 1 for unreached land.</summary>
        public float Grayed { set => Other = Other with { W = value }; }

        /// <summary>Whether the territory's ground is drawn; a combat's arena takes its place.</summary>
        public bool Shown
        {
            set
            {
                if (value)
                    ground.m_Renderer.HiddenPieces.Remove(index);
                else
                    ground.m_Renderer.HiddenPieces.Add(index);
                ground.ShowFloor();
            }
        }

        private Vector4 Other
        {
            get => ground.m_Table[First + 3];
            set => ground.m_Table[First + 3] = value;
        }
    }
}
