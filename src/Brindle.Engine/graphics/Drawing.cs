namespace Brindle.Engine.Graphics;

/// <summary>One sub-mesh to be drawn once.</summary>
public struct Drawing(Mesh mesh, Material material, in Matrix4x4 localToWorld)
{
    public Mesh Mesh { get; set; } = mesh;

    public int SubMesh { get; set; }

    /// <summary>A run of the sub-mesh's vertex numbers to draw alone; none draws it whole.</summary>
    public (int Start, int Count)? Run { get; set; }

    public Material Material { get; set; } = material;

    public Matrix4x4 LocalToWorld { get; set; } = localToWorld;

    /// <summary>Values that take the place of the material's.</summary>
    public PropertyBlock? Overrides { get; set; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>What each bone of a skinned mesh does to its vertices, in the mesh's space.</summary>
    public Matrix4x4[]? Bones { get; set; }

    /// <summary>Where in the mesh's vertex numbers the drawing begins, and how many it takes.</summary>
    public readonly (int Start, int Count) Indices => Run ?? Mesh.SubMesh(SubMesh);

    /// <summary>A property as the overrides have it, or else the material, or else the global values.</summary>
    public readonly Vector4 ValueOf(string name) =>
        Overrides?.Find(name) ?? Material.Find(name) ?? Shader.Globals.GetVector(name);

    public readonly Texture? TextureOf(string name) =>
        Overrides?.GetTexture(name) ?? Material.GetTexture(name) ?? Shader.Globals.GetTexture(name);

    public readonly Vector4[]? VectorsOf(string name) =>
        Overrides?.GetVectors(name) ?? Material.GetVectors(name) ?? Shader.Globals.GetVectors(name);
}

/// <summary>Takes what the renderers want drawn from one point of view.</summary>
public interface IDrawList
{
    ref readonly Viewpoint View { get; }

    void Add(in Drawing drawing);
}
