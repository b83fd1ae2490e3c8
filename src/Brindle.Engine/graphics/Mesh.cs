namespace Brindle.Engine.Graphics;

/// <summary>Triangles with clockwise fronts. Every vertex array but the positions may be left empty.</summary>
public sealed class Mesh : GraphicsResource
{
    private int m_BoundsVersion = -1;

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
}
