using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Canvas;

/// <summary>Gathers the canvas's triangles, and draws them in order with as few changes of state as it can.</summary>
internal sealed unsafe class TriangleBatch : IDisposable
{
    private static readonly int[] s_AttributeSizes = [2, 2, 2, 4, 1];

    private readonly GL m_Gl;
    private readonly CanvasProgram m_Plain;
    private readonly Dictionary<CanvasShader, CanvasProgram> m_Shaded = [];
    private readonly List<Vertex> m_Vertices = [];
    private readonly List<Run> m_Runs = [];
    private readonly uint m_VertexArray, m_Buffer, m_White, m_Nearest;

    public TriangleBatch(GL gl)
    {
        (m_Gl, m_Plain) = (gl, new CanvasProgram(gl));
        (m_VertexArray, m_Buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        m_White = CreateTexture(gl, 1, 1, [255, 255, 255, 255]);

        // Where a raster lies pixel for pixel on the screen, its nearest texel is what filtering would give, and a
        // software renderer reads it for less.
        m_Nearest = gl.GenSampler();
        gl.SamplerParameter(m_Nearest, GLEnum.TextureMinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(m_Nearest, GLEnum.TextureMagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(m_Nearest, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(m_Nearest, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.BindVertexArray(m_VertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, m_Buffer);
        for (int i = 0, offset = 0; i < s_AttributeSizes.Length; offset += s_AttributeSizes[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i, s_AttributeSizes[i], GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    public static uint CreateTexture(GL gl, int width, int height, ReadOnlySpan<byte> pixels)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0,
            GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        return texture;
    }

    /// <summary>The draw calls made since <see cref="ResetCounter"/>.</summary>
    public int DrawCalls { get; private set; }

    public void ResetCounter() => DrawCalls = 0;

    /// <summary>Says what the vertices that follow belong to, and are textured with.</summary>
    public void Begin(in CanvasItem item, Raster? raster)
    {
        Graphic? shaded = item.Graphic.IsShaded ? item.Graphic : null;

        // A canvas shader may read its texture anywhere, so it is always filtered. Graphics that share a texture, as
        // the small ones share a page of the atlas, are drawn in one call for as long as nothing else changes, and
        // filtered if any of them must be: a draw call costs a software renderer far more than filtering a few small
        // graphics that lie pixel for pixel.
        var run = new Run(m_Vertices.Count, raster?.Texture ?? m_White, item.State.Clip, shaded, shaded is not null);
        if (m_Runs.Count == 0 || m_Runs[^1] with { First = run.First, Filtered = run.Filtered } != run)
            m_Runs.Add(run);
    }

    /// <summary>Filters the texture of all that came since <see cref="Begin"/>, which is not pixel for pixel.</summary>
    public void NeedsFiltering() => m_Runs[^1] = m_Runs[^1] with { Filtered = true };

    public void Add(in Vertex vertex) => m_Vertices.Add(vertex);

    /// <summary>Draws what has been gathered, whatever state the context is in.</summary>
    public void Flush()
    {
        SetState();
        ReadOnlySpan<Vertex> vertices = CollectionsMarshal.AsSpan(m_Vertices);
        m_Gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StreamDraw);
        Run previous = default;
        for (int i = 0; i < m_Runs.Count; previous = m_Runs[i++])
        {
            Run run = m_Runs[i];
            if (run.Shaded is not null)
                ProgramOf(run.Shaded.Shader!).Use(run.Shaded);
            else if (previous.Shaded is not null)
                m_Plain.Use();
            if (run.Clip != previous.Clip)
                ClipTo(run.Clip);
            if (i == 0 || run.Texture != previous.Texture)
                m_Gl.BindTexture(GLEnum.Texture2D, run.Texture);
            if (i == 0 || run.Filtered != previous.Filtered)
                m_Gl.BindSampler(0, run.Filtered ? 0u : m_Nearest);
            int end = i + 1 < m_Runs.Count ? m_Runs[i + 1].First : vertices.Length;
            m_Gl.DrawArrays(GLEnum.Triangles, run.First, (uint)(end - run.First));
            DrawCalls++;
        }

        m_Gl.Disable(GLEnum.ScissorTest);
        m_Gl.BindSampler(0, 0);
        m_Vertices.Clear();
        m_Runs.Clear();
    }

    public void Dispose()
    {
        foreach (CanvasProgram program in m_Shaded.Values.Append(m_Plain).Distinct())
            program.Dispose();
        m_Gl.DeleteTexture(m_White);
        m_Gl.DeleteSampler(m_Nearest);
        m_Gl.DeleteBuffer(m_Buffer);
        m_Gl.DeleteVertexArray(m_VertexArray);
    }

    private void ClipTo(Rect clip)
    {
        (Vector2 min, Vector2 max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        m_Gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    private void SetState()
    {
        m_Gl.Disable(GLEnum.DepthTest);
        m_Gl.Disable(GLEnum.CullFace);
        m_Gl.Enable(GLEnum.ScissorTest);
        m_Gl.Enable(GLEnum.Blend);
        m_Gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        m_Gl.ActiveTexture(GLEnum.Texture0);
        m_Gl.BindVertexArray(m_VertexArray);
        m_Gl.BindBuffer(GLEnum.ArrayBuffer, m_Buffer);
        m_Plain.Use();
    }

    private CanvasProgram ProgramOf(CanvasShader shader)
    {
        if (m_Shaded.TryGetValue(shader, out CanvasProgram? program))
            return program;
        try
        {
            program = new CanvasProgram(m_Gl, File.ReadAllText(Path.Combine(App.AssetDirectory, shader.Path)));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"The shader '{shader.Path}' cannot be built: {error.Message}");
        }

        return m_Shaded[shader] = program ?? m_Plain;
    }

    /// <param name="Position">In clip space.</param>
    /// <param name="Tint">Premultiplied.</param>
    /// <param name="Lift">How much white is added.</param>
    public readonly record struct Vertex(
        Vector2 Position, Vector2 TextureUv, Vector2 ElementUv, Vector4 Tint, float Lift);

    /// <param name="Filtered">Whether the texture is filtered, as it is where it does not lie pixel for pixel.</param>
    private readonly record struct Run(int First, uint Texture, Rect Clip, Graphic? Shaded, bool Filtered);
}
