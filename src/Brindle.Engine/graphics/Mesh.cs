using System.Runtime.InteropServices;

namespace Brindle.Engine.Graphics;

/// <summary>Triangles with clockwise fronts. Every vertex array but the positions may be left empty.</summary>
public sealed class Mesh : GraphicsResource
{
    private int m_BoundsVersion = -1, m_PiecesVersion = -1;
    private MeshPiece[] m_Pieces = [];

    /// <summary>A square of side 1 around the origin in the xy plane, facing -z.</summary>
    public static Mesh Quad { get; } = new()
    {
        Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
        Normals = [-Space.Forward, -Space.Forward, -Space.Forward, -Space.Forward],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public Vector3[] Positions { get; set => field = Changed(value); } = [];

    /// <summary>Of any length; up when empty.</summary>
    public Vector3[] Normals { get; set => field = Changed(value); } = [];

    /// <summary>White when empty.</summary>
    public Color[] Colors { get; set => field = Changed(value); } = [];

    public Vector2[] Uvs { get; set => field = Changed(value); } = [];

    /// <summary>The bones that move each vertex; empty for a rigid mesh.</summary>
    public BoneWeight[] Skin { get; set => field = Changed(value); } = [];

    /// <summary>Three vertex numbers to a triangle.</summary>
    public int[] Triangles { get; set => field = Changed(value); } = [];

    /// <summary>Where in <see cref="Triangles"/> each sub-mesh begins; each has a material slot of its own.</summary>
    public int[] SubMeshStarts { get; set => field = Changed(value); } = [0];

    /// <summary>
    /// How many triangles go to each of the runs that are culled apart; 0 culls the mesh whole. Worth it for a large
    /// mesh of which a view often shows a part, such as the sea, whose neighbouring triangles lie near each other.
    /// </summary>
    public int TrianglesPerPiece { get; set => field = Changed(value); }

    /// <summary>
    /// Where in <see cref="Triangles"/> each run that is culled apart begins, for a mesh joined from parts such as the
    /// ground of many territories. When set, it takes the place of <see cref="TrianglesPerPiece"/>.
    /// </summary>
    public int[] PieceStarts { get; set => field = Changed(value); } = [];

    /// <summary>The runs of triangles that the mesh is cut into, each with its bounds, in order.</summary>
    public ReadOnlySpan<MeshPiece> Pieces
    {
        get
        {
            if (m_PiecesVersion != Version)
                (m_Pieces, m_PiecesVersion) = (CutIntoPieces(), Version);
            return m_Pieces;
        }
    }

    public Bounds Bounds
    {
        get
        {
            if (m_BoundsVersion != Version)
                (field, m_BoundsVersion) = (Bounds.Around(Positions), Version);
            return field;
        }
    }

    /// <summary>The stretch of <see cref="Triangles"/> that a sub-mesh covers.</summary>
    public (int Start, int Count) SubMesh(int index)
    {
        int end = index + 1 < SubMeshStarts.Length ? SubMeshStarts[index + 1] : Triangles.Length;
        return (SubMeshStarts[index], end - SubMeshStarts[index]);
    }

    // Pieces run across the whole list of triangles, so a mesh of several sub-meshes is culled whole.
    private MeshPiece[] CutIntoPieces()
    {
        if (SubMeshStarts.Length != 1)
            return [];
        int[] starts = PieceStarts.Length > 0 ? PieceStarts
            : TrianglesPerPiece > 0 && Triangles.Length > 3 * TrianglesPerPiece
                ? [.. Enumerable.Range(0, (Triangles.Length / 3 + TrianglesPerPiece - 1) / TrianglesPerPiece)
                    .Select(i => i * 3 * TrianglesPerPiece)]
                : [];
        var pieces = new MeshPiece[starts.Length];
        var corners = new List<Vector3>();
        for (int i = 0; i < pieces.Length; i++)
        {
            int start = starts[i], end = i + 1 < starts.Length ? starts[i + 1] : Triangles.Length;
            corners.Clear();
            for (int corner = start; corner < end; corner++)
                corners.Add(Positions[Triangles[corner]]);
            pieces[i] = new MeshPiece(start, end - start, Bounds.Around(CollectionsMarshal.AsSpan(corners)));
        }

        return pieces;
    }
}

/// <summary>A run of a mesh's triangles, culled apart from the rest.</summary>
/// <param name="Start">Where in the mesh's triangles the run begins.</param>
/// <param name="Count">How many vertex numbers it takes, three to a triangle.</param>
public readonly record struct MeshPiece(int Start, int Count, Bounds Bounds);
