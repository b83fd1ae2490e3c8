namespace Brindle.Engine.Graphics;

/// <summary>
/// Draws the first slot of many mesh renderers as one merged mesh, in one draw call. Each part still follows its
/// renderer: where it stands, whether it is shown, and the values of its material and property block.
/// </summary>
/// <remarks>
/// For small meshes that keep their shape, where each draw call would cost more than its triangles. The parts are not
/// culled one by one. Their materials share one shader, whose properties had best all travel with each instance: the
/// draw call takes its uniforms from the first part. The members' other slots and contact shadows are still theirs to
/// draw.
/// </remarks>
public sealed class MeshGroup : Renderer
{
    private readonly List<MeshRenderer> m_Members = [];
    private Drawing[] m_Parts = [];
    private Mesh? m_Merged;

    /// <summary>Takes over the first slot of a renderer that has a mesh.</summary>
    public void Add(MeshRenderer member)
    {
        if (m_Members.Count > 0 && member.Material.Shader != m_Members[0].Material.Shader)
            throw new ArgumentException("The parts of a group share their shader.", nameof(member));
        member.Group = this;
        m_Members.Add(member);
        m_Merged?.Dispose();
        m_Merged = null;
    }

    public override void Submit(IDrawList list)
    {
        if (m_Members.Count == 0)
            return;
        m_Merged ??= Merge();
        for (int i = 0; i < m_Parts.Length; i++)
            m_Members[i].ShowAsPart(ref m_Parts[i]);
        list.Add(new Drawing(m_Merged, m_Parts[0].Material, Matrix4x4.Identity) { Parts = m_Parts });
    }

    protected override void OnDestroy()
    {
        foreach (MeshRenderer member in m_Members.Where(member => member.Group == this))
            member.Group = null;
        m_Merged?.Dispose();
    }

    // The parts' vertices follow one another in the order of the members, as the painter expects.
    private Mesh Merge()
    {
        m_Parts = [.. m_Members.Select(member => new Drawing(member.Mesh!, member.Material, Matrix4x4.Identity))];
        Mesh[] meshes = [.. m_Parts.Select(part => part.Mesh)];
        List<int> triangles = [];
        int firstVertex = 0;
        foreach (Mesh mesh in meshes)
        {
            (int start, int count) = mesh.SubMesh(0);
            triangles.AddRange(mesh.Triangles.Skip(start).Take(count).Select(vertex => vertex + firstVertex));
            firstVertex += mesh.Positions.Length;
        }

        return new Mesh
        {
            Positions = [.. meshes.SelectMany(mesh => mesh.Positions)],
            Normals = [.. meshes.SelectMany(mesh => Filled(mesh.Normals, mesh, Space.Up))],
            Colors = [.. meshes.SelectMany(mesh => Filled(mesh.Colors, mesh, Color.White))],
            Uvs = [.. meshes.SelectMany(mesh => Filled(mesh.Uvs, mesh, Vector2.Zero))],
            Triangles = [.. triangles],
        };
    }

    private static IEnumerable<T> Filled<T>(T[] values, Mesh mesh, T blank) =>
        values.Length > 0 ? values : Enumerable.Repeat(blank, mesh.Positions.Length);
}
