/*
 * Interleaves a mesh's separate arrays into one vertex buffer, beside an index buffer, both filled
 * once by the constructor. Bind makes a vertex array for a program at its first use and merely
 * rebinds it after that. The byte count added to DeviceMemory at the start is taken back by
 * Dispose, so an instance is to be disposed of once, with its context current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>A mesh as OpenGL holds it.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL m_Gl;
    private readonly uint m_Vertices, m_Indices;
    private readonly long m_Bytes;

    // One vertex array to a program: Mesa misreads an array whose instance layout has changed since it was last drawn.
    private readonly Dictionary<GpuProgram, uint> m_Arrays = [];

    public GpuMesh(GL gl, Mesh mesh)
    {
        (m_Gl, m_Vertices, m_Indices) = (gl, gl.GenBuffer(), gl.GenBuffer());
        var vertices = new Vertex[mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = VertexOf(mesh, i);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        // Filled through the array target, since binding an element buffer here would change
        // whichever vertex array happens to be bound.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Indices);
        gl.BufferData<int>(BufferTargetARB.ArrayBuffer, mesh.Triangles, BufferUsageARB.StaticDraw);
        // Widened to long before multiplying, so that a big mesh cannot overflow int: 1000
        // vertices of 40 bytes and 3000 indices make 52000.
        m_Bytes = (long)vertices.Length * sizeof(Vertex) + (long)mesh.Triangles.Length * sizeof(int);
        DeviceMemory.Add(m_Bytes);
    }

    public void Bind(GpuProgram program)
    {
        if (m_Arrays.TryGetValue(program, out uint array))
        {
            m_Gl.BindVertexArray(array);
            return;
        }

        m_Gl.BindVertexArray(m_Arrays[program] = m_Gl.GenVertexArray());
        m_Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Vertices);
        // The vertex array itself records this binding, so it must be bound first; the vertex
        // buffer is recorded only by the Describe calls.
        m_Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_Indices);
        Describe(0, nameof(Vertex.Position), 3, VertexAttribPointerType.Float);
        Describe(1, nameof(Vertex.Normal), 3, VertexAttribPointerType.Float);
        Describe(2, nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte, normalized: true);
        Describe(3, nameof(Vertex.Uv), 2, VertexAttribPointerType.Float);
        Describe(4, nameof(Vertex.Skin), 4, VertexAttribPointerType.UnsignedByte);
    }

    public void Dispose()
    {
        foreach (uint array in m_Arrays.Values)
            m_Gl.DeleteVertexArray(array);
        m_Gl.DeleteBuffer(m_Vertices);
        m_Gl.DeleteBuffer(m_Indices);
        DeviceMemory.Add(-m_Bytes);
    }

    /// <summary>
    /// An optional array is either empty, which gives a default, or at least as long as Positions;
    /// a shorter one throws here.
    /// </summary>
    private static Vertex VertexOf(Mesh mesh, int i)
    {
        BoneWeight skin = mesh.Skin.Length > 0 ? mesh.Skin[i] : default;
        return new Vertex
        {
            Position = mesh.Positions[i],
            Normal = mesh.Normals.Length > 0 ? mesh.Normals[i] : Space.Up,
            Color = Texture.Pack(mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White),
            Uv = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default,
            Skin = skin.Bone | skin.Other << 8 | Scalar.RoundToInt(Scalar.Clamp01(skin.Blend) * 255f) << 16,
        };
    }

    private void Describe(uint location, string field, int size, VertexAttribPointerType type, bool normalized = false)
    {
        void* offset = (void*)Marshal.OffsetOf<Vertex>(field);
        m_Gl.EnableVertexAttribArray(location);
        m_Gl.VertexAttribPointer(location, size, type, normalized, (uint)sizeof(Vertex), offset);
    }

    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public uint Color;
        public Vector2 Uv;
        /// <summary>
        /// Two bone indices and a blend, a byte each from the lowest, so an index must stay below
        /// 256. Bones 3 and 5 with blend 1 reach the shader as 3, 5, 255, 0.
        /// </summary>
        public int Skin;
    }
}
