namespace Brindle.Engine.Graphics;

/// <summary>Builds a flat-shaded, vertex-coloured mesh. Corners are given clockwise as seen from the front.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> m_Positions = [];
    private readonly List<Vector3> m_Normals = [];
    private readonly List<Color> m_Colors = [];
    private readonly List<Vector2> m_Uvs = [];
    private readonly List<BoneWeight> m_Skin = [];

    /// <summary>Applied to whatever is added from now on; a mirroring one keeps the fronts outside.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The bone of whatever is added from now on, unless a corner names its own.</summary>
    public BoneWeight Bone { get; set; }

    /// <summary>Adds a facet, unless it has no area.</summary>
    public MeshBuilder Triangle(Corner a, Corner b, Corner c)
    {
        if (Placement.GetDeterminant() < 0f)
            (b, c) = (c, b);
        Vector3 origin = Place(a);
        Vector3 normal = Vector3.Cross(Place(b) - origin, Place(c) - origin);
        if (normal.LengthSquared() < 1e-20f)
            return this;
        foreach (Corner corner in (ReadOnlySpan<Corner>)[a, b, c])
        {
            m_Positions.Add(Place(corner));
            m_Normals.Add(Vector3.Normalize(normal));
            m_Colors.Add(corner.Color);
            m_Uvs.Add(corner.Uv);
            m_Skin.Add(corner.Bone ?? Bone);
        }

        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) =>
        Triangle(new Corner(a, color), new Corner(b, color), new Corner(c, color));

    public MeshBuilder Quad(Corner a, Corner b, Corner c, Corner d) => Triangle(a, b, c).Triangle(a, c, d);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        Triangle(a, b, c, color).Triangle(a, c, d, color);

    /// <summary>Fills a convex outline.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> outline, Color color)
    {
        for (int i = 2; i < outline.Length; i++)
            Triangle(outline[0], outline[i - 1], outline[i], color);
        return this;
    }

    /// <summary>Joins two rings of equal length, each clockwise as seen from beyond the upper one.</summary>
    public MeshBuilder Band(ReadOnlySpan<Vector3> lower, ReadOnlySpan<Vector3> upper, Color color)
    {
        for (int i = 0; i < lower.Length; i++)
        {
            int next = (i + 1) % lower.Length;
            Quad(lower[i], lower[next], upper[next], upper[i], color);
        }

        return this;
    }

    /// <summary>An upright prism, or with a smaller top a taper or a cone; closed above and open below.</summary>
    public MeshBuilder Column(Vector3 foot, float radius, float topRadius, float height, int sides, Color color)
    {
        Vector3[] top = Ring(foot + Space.Up * height, topRadius, sides);
        return Band(Ring(foot, radius, sides), top, color).Polygon(top, color);
    }

    /// <summary>Points on a level circle, clockwise from above, the first a number of degrees from +z.</summary>
    public static Vector3[] Ring(Vector3 center, float radius, int sides, float degrees = 0f)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / sides + degrees * Scalar.DegreesToRadians);
            ring[i] = center + new Vector3(sin, 0f, cos) * radius;
        }

        return ring;
    }

    /// <summary>The mesh of every facet added, each lit by the normal at its last corner.</summary>
    /// <remarks>
    /// That corner has a vertex of the facet's own; the other two share any vertex that matches them in all but the
    /// normal. A software renderer's cost follows its vertices, and this leaves some three in five of them.
    /// </remarks>
    public Mesh Build()
    {
        var vertexOf = new Dictionary<(Vector3, Color, Vector2, BoneWeight), int>();
        List<int> kept = [];
        int[] triangles = new int[m_Positions.Count];
        for (int corner = 0; corner < triangles.Length; corner++)
        {
            var key = (m_Positions[corner], m_Colors[corner], m_Uvs[corner], m_Skin[corner]);
            bool isLast = corner % 3 == 2;
            if (isLast || !vertexOf.TryGetValue(key, out int vertex))
            {
                vertex = kept.Count;
                kept.Add(corner);
                vertexOf.TryAdd(key, vertex);
            }

            triangles[corner] = vertex;
        }

        return new Mesh
        {
            Positions = [.. kept.Select(corner => m_Positions[corner])],
            Normals = [.. kept.Select(corner => m_Normals[corner])],
            Colors = [.. kept.Select(corner => m_Colors[corner])],
            Uvs = m_Uvs.Exists(uv => uv != default) ? [.. kept.Select(corner => m_Uvs[corner])] : [],
            Skin = m_Skin.Exists(weight => weight != default) ? [.. kept.Select(corner => m_Skin[corner])] : [],
            Triangles = triangles,
        };
    }

    private Vector3 Place(Corner corner) => Vector3.Transform(corner.Position, Placement);
}

/// <summary>One corner of a facet.</summary>
public readonly record struct Corner(Vector3 Position, Color Color, BoneWeight? Bone = null, Vector2 Uv = default);
