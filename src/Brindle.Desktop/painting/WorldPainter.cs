using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints what a camera sees over the whole window, or black without one.</summary>
internal sealed class WorldPainter(GL gl, BatchList list, BatchPainter painter) : IDisposable
{
    private static readonly Material s_Smoothing =
        new(new Shader("present") { TestsDepth = false, WritesDepth = false });

    // High over the viewer's left shoulder, whichever way the camera faces.
    private static readonly Vector3 s_ToSun = Vector3.Normalize(new Vector3(-0.58f, 0.75f, -0.3f));

    private RenderTarget? m_Target;

    public void Paint(Camera? camera, int2 screenSize)
    {
        painter.ResetState();
        if (camera is null)
        {
            painter.BindScreen();
            painter.Clear(Color.Black);
        }
        else if (camera.Antialiasing || Quality.Current.RenderScale < 1f)
        {
            PaintOffScreen(camera, screenSize);
        }
        else
        {
            painter.BindScreen();
            PaintView(camera, screenSize);
        }
    }

    public void Dispose() => m_Target?.Dispose();

    private void PaintOffScreen(Camera camera, int2 screenSize)
    {
        float scale = Quality.Current.RenderScale;
        var size = new int2(Scalar.CeilToInt(screenSize.x * scale), Scalar.CeilToInt(screenSize.y * scale));
        bool multisampled = camera.Antialiasing && Quality.Current.Multisampled;
        m_Target = RenderTarget.Fit(m_Target, gl, size, multisampled);
        m_Target.Bind();
        PaintView(camera, size);
        painter.BindScreen();
        if (camera.Antialiasing && !multisampled && size == screenSize)
            painter.PaintPicture(m_Target, s_Smoothing, list, screenSize);
        else
            m_Target.CopyToScreen(screenSize);
    }

    private void PaintView(Camera camera, int2 size)
    {
        Vector3 heading = Vector3.Cross(camera.Transform.Right, Space.Up);
        var pass = new Pass(camera.Viewpoint, Space.LookRotation(heading).Rotate(s_ToSun), size, camera.PostProcessing);
        list.Begin(pass.View);
        IReadOnlyList<Renderer> renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (camera.Shows(renderers[i].Object) && !renderers[i].IsOnCanvas)
                renderers[i].Submit(list);
        }

        painter.Clear(camera.Background);
        painter.Paint(list, pass);
    }
}
