using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>
/// The instance values of a merged mesh's parts, repeated in every vertex of each part, so that one draw call places
/// and colours each part on its own. Only the parts that have changed since the last frame are written again.
/// </summary>
internal sealed class PartBuffer(GL gl) : IDisposable
{
    private readonly uint m_Buffer = gl.GenBuffer();
    private Vector4[] m_Written = [];
    private Vector4[] m_Vertices = [];

    /// <summary>Brings the buffer up to a batch's parts and binds it.</summary>
    /// <returns>The buffer, which holds a batch's vectors for each vertex in turn.</returns>
    public uint Write(Batch batch)
    {
        ReadOnlySpan<Vector4> values = CollectionsMarshal.AsSpan(batch.Instances);
        Drawing[] parts = batch.Sample.Parts!;
        int stride = batch.VectorsPerInstance;
        bool whole = values.Length != m_Written.Length;
        if (whole)
        {
            m_Written = new Vector4[values.Length];
            m_Vertices = new Vector4[parts.Sum(part => part.Mesh.Positions.Length) * stride];
        }

        (int first, int end) = (int.MaxValue, 0);
        for (int part = 0, vertex = 0; part < parts.Length; vertex += parts[part++].Mesh.Positions.Length)
        {
            ReadOnlySpan<Vector4> now = values.Slice(part * stride, stride);
            Span<Vector4> then = m_Written.AsSpan(part * stride, stride);
            if (!whole && now.SequenceEqual(then))
                continue;
            now.CopyTo(then);
            int count = parts[part].Mesh.Positions.Length;
            for (int i = vertex; i < vertex + count; i++)
                now.CopyTo(m_Vertices.AsSpan(i * stride));
            (first, end) = (Math.Min(first, vertex), vertex + count);
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_Buffer);
        if (whole)
            gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, m_Vertices, BufferUsageARB.DynamicDraw);
        else if (end > first)
            Update(m_Vertices.AsSpan(first * stride, (end - first) * stride), first * stride);
        return m_Buffer;
    }

    public void Dispose() => gl.DeleteBuffer(m_Buffer);

    private unsafe void Update(ReadOnlySpan<Vector4> vectors, int offset) => gl.BufferSubData<Vector4>(
        BufferTargetARB.ArrayBuffer, offset * sizeof(Vector4), vectors);
}
