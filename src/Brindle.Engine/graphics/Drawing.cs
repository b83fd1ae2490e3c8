namespace Brindle.Engine.Graphics;

/// <summary>One sub-mesh to be drawn once.</summary>
public struct Drawing(Mesh mesh, Material material, in Matrix4x4 localToWorld)
{
    public Mesh Mesh = mesh;
    public int SubMesh;
    public Material Material = material;
    public Matrix4x4 LocalToWorld = localToWorld;

    /// <summary>Values that take the place of the material's.</summary>
    public PropertyBlock? Overrides;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint = Color.White;

    /// <summary>What each bone of a skinned mesh does to its vertices, in the mesh's space.</summary>
    public Matrix4x4[]? Bones;

    /// <summary>A property as the overrides have it, or else the material, or else the global values.</summary>
    public readonly Vector4 ValueOf(string name) =>
        Overrides?.Find(name) ?? Material.Find(name) ?? Shader.Globals.GetVector(name);

    public readonly Texture? TextureOf(string name) =>
        Overrides?.GetTexture(name) ?? Material.GetTexture(name) ?? Shader.Globals.GetTexture(name);
}

/// <summary>Takes what the renderers want drawn from one point of view.</summary>
public interface IDrawList
{
    ref readonly Viewpoint View { get; }

    void Add(in Drawing drawing);
}
