using Brindle.Desktop.Canvas;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints whole frames, the world and then the canvases, on the current OpenGL context.</summary>
public sealed class FramePainter : IDisposable
{
    private readonly GL m_Gl;
    private readonly GpuResources m_Resources;
    private readonly BatchPainter m_Batches;
    private readonly WorldPainter m_World;
    private readonly StagePainter m_Stages;
    private readonly CanvasPainter m_Canvas;

    public FramePainter(Func<string, nint> findFunction)
    {
        m_Gl = GL.GetApi(findFunction);
        m_Resources = new GpuResources(m_Gl);
        m_Batches = new BatchPainter(m_Gl, m_Resources);
        var list = new BatchList(m_Resources);
        m_World = new WorldPainter(m_Gl, list, m_Batches);
        m_Stages = new StagePainter(m_Gl, list, m_Batches);
        m_Canvas = new CanvasPainter(findFunction) { PaintStage = m_Stages.Paint };
    }

    /// <summary>The draw calls that the world took in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The draw calls that the canvases took in the last frame, with the models shown on them.</summary>
    public int CanvasDrawCalls { get; private set; }

    /// <summary>The triangles of the world in the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>How many meshes and textures the graphics device holds.</summary>
    public int ResourceCount => m_Resources.Count + m_Canvas.TextureCount;

    public void Paint()
    {
        var size = new int2(Screen.Width, Screen.Height);
        m_Batches.ResetCounters();
        bool worldHidden = m_Canvas.Gather();
        m_World.Paint(worldHidden ? null : Camera.Main, size);
        (DrawCalls, Triangles) = (m_Batches.DrawCalls, m_Batches.Triangles);

        // The world's last triangles are drawn while the canvas is turned into draws.
        m_Batches.Flush();
        m_Batches.BindScreen();
        m_Canvas.Draw(size.x, size.y);
        CanvasDrawCalls = m_Canvas.DrawCalls + m_Batches.DrawCalls - DrawCalls;
        m_Resources.EndFrame(countsAsIdle: !worldHidden);
    }

    /// <summary>The frame just painted, as red, green, blue and alpha bytes from the bottom row up.</summary>
    public byte[] ReadPixels()
    {
        (uint width, uint height) = ((uint)Screen.Width, (uint)Screen.Height);
        byte[] pixels = new byte[width * height * Texture.BytesPerTexel];
        m_Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        m_Gl.ReadPixels(0, 0, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        m_Canvas.Dispose();
        m_Stages.Dispose();
        m_World.Dispose();
        m_Batches.Dispose();
        m_Resources.Dispose();
        m_Gl.Dispose();
    }
}
