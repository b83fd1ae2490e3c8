using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Makes one context's copies of meshes, textures and shaders at first use, and frees them again.</summary>
/// <param name="device">Which of a resource's device copies is this context's.</param>
/// <param name="build">
/// Builds a shader's program on the context's own thread, where programs are asked for on another; by default they
/// are built where they are asked for.
/// </param>
internal sealed class GpuResources(GL gl, int device = 0, Func<Func<GpuProgram?>, GpuProgram?>? build = null)
    : IDisposable
{
    // A resource that nobody disposed goes too in the end; it is simply copied again if it comes back.
    private const int IdleFramesAllowed = 600;

    private readonly List<Copy> m_Copies = [];
    private readonly Dictionary<(string File, bool Skinned), GpuProgram?> m_Programs = [];
    private long m_Frame;

    /// <summary>How many meshes and textures OpenGL holds.</summary>
    public int Count => m_Copies.Count;

    public GpuMesh Of(Mesh mesh) => (GpuMesh)(Use(mesh).Data ??= new GpuMesh(gl, mesh));

    public GpuTexture Of(Texture texture) => (GpuTexture)(Use(texture).Data ??=
        new GpuTexture(gl, new int2(texture.Width, texture.Height), texture.Texels, texture.Repeats));

    /// <summary>A shader's program, or none when it cannot be built, which is logged once.</summary>
    public GpuProgram? Of(Shader shader, bool skinned)
    {
        if (!m_Programs.TryGetValue((shader.File, skinned), out GpuProgram? program))
            m_Programs[(shader.File, skinned)] = program = Build(shader.File, skinned);
        return program;
    }

    /// <param name="countsAsIdle">False while the world is only hidden, and will want its meshes back.</param>
    public void EndFrame(bool countsAsIdle)
    {
        if (countsAsIdle)
            m_Frame++;
        for (int i = m_Copies.Count - 1; i >= 0; i--)
        {
            if (m_Copies[i].Source.IsDisposed || m_Frame - m_Copies[i].LastUsed > IdleFramesAllowed)
                Free(i);
        }
    }

    public void Dispose()
    {
        while (Count > 0)
            Free(Count - 1);
        foreach (GpuProgram? program in m_Programs.Values)
            program?.Dispose();
    }

    // Apart from Of, whose every call would otherwise make the closure.
    private GpuProgram? Build(string file, bool skinned)
    {
        Func<GpuProgram?> make = () => GpuProgram.TryBuild(gl, file, skinned);
        return build is null ? make() : build(make);
    }

    private Copy Use(GraphicsResource resource)
    {
        if (resource.DeviceCopies[device] is not Copy copy)
        {
            resource.DeviceCopies[device] = copy = new Copy(resource);
            m_Copies.Add(copy);
        }

        if (copy.Version != resource.Version)
        {
            copy.Data?.Dispose();
            (copy.Data, copy.Version) = (null, resource.Version);
        }

        copy.LastUsed = m_Frame;
        return copy;
    }

    private void Free(int index)
    {
        m_Copies[index].Data?.Dispose();
        m_Copies[index].Source.DeviceCopies[device] = null;
        m_Copies.RemoveAt(index);
    }

    private sealed record Copy(GraphicsResource Source)
    {
        public IDisposable? Data;
        public int Version;
        public long LastUsed;
    }
}
