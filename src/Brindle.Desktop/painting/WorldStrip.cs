using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>
/// A band of columns of the world's picture, and the means of the context that draws it: a software renderer sets up
/// triangles on the thread that draws them, so two contexts on two threads set up a picture's triangles in about half
/// the time.
/// </summary>
/// <param name="resources">Owned by the strip where its context is not the window's own.</param>
internal sealed class WorldStrip(GL gl, BatchList list, BatchPainter painter, GpuResources? resources = null)
    : IDisposable
{
    private Pass m_Pass;
    private int m_Columns;
    private Color m_Background;

    // Whether something that fills the view is drawn, which makes clearing the picture first wasted work.
    private bool m_Filled;

    public BatchPainter Painter => painter;

    /// <summary>The first column of the whole picture that the strip holds.</summary>
    public int FirstColumn => m_Pass.FirstColumn;

    /// <summary>The strip's own picture, once it has been drawn off the screen.</summary>
    public RenderTarget? Target { get; private set; }

    /// <summary>On the game's thread: takes in what the camera sees of the columns from first to end.</summary>
    public void Gather(Camera camera, in Pass whole, int first, int end)
    {
        (m_Pass, m_Columns) = (whole with { View = Cropped(whole.View, first, end, whole.Size.x), FirstColumn = first },
            end - first);
        (m_Background, m_Filled) = (camera.Background, false);
        list.Begin(m_Pass.View);
        IReadOnlyList<Renderer> renderers = Renderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (camera.Shows(renderers[i].Object) && !renderers[i].IsOnCanvas)
            {
                renderers[i].Submit(list);
                m_Filled |= renderers[i].FillsView;
            }
        }
    }

    /// <summary>On the context's thread: draws what was taken in, into the strip's own picture or else the bound one.</summary>
    public void Draw(bool offScreen)
    {
        if (offScreen)
        {
            Target = RenderTarget.Fit(Target, gl, new int2(m_Columns, m_Pass.Size.y), m_Pass.Multisampled);
            Target.Bind();
        }

        painter.ResetState();
        if (offScreen && m_Filled)
            Target!.LastDepth = painter.CoverDepth(Target.LastDepth);
        else
        {
            painter.Clear(m_Filled ? null : m_Background);
            if (offScreen)
                Target!.LastDepth = DepthHalf.Whole;
        }

        painter.Paint(list, m_Pass);
    }

    public void Dispose()
    {
        Target?.Dispose();
        if (resources is null)
            return;
        painter.Dispose();
        resources.Dispose();
    }

    // Widens the columns' share of clip space to the whole of it, so that they fill a picture of their own.
    private static Viewpoint Cropped(in Viewpoint view, int first, int end, int width)
    {
        if (first == 0 && end == width)
            return view;
        float widening = (float)width / (end - first);
        Matrix4x4 crop = Matrix4x4.Identity;
        (crop.M11, crop.M41) = (widening, (1f - (first + end) / (float)width) * widening);
        return new Viewpoint(view.Position, view.Rotation, view.ViewProjection * crop)
        {
            PixelHeight = view.PixelHeight,
        };
    }
}
