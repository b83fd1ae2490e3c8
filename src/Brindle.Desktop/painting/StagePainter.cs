/*
 * Draws a stage's models with multisampling into a picture off the screen, then blends that over
 * the screen. Paint sets the view, walks the stage so that active renderers submit themselves back
 * through Add, and paints only the pixels that the drawings cover. The drawings last for one Paint
 * call, while the target is kept for the next.
 */
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Paints the models of a stage into a picture of their own, and lays that over the canvas so far.</summary>
internal sealed class StagePainter(GL gl, BatchList list, BatchPainter painter) : IDrawList, IDisposable
{
    // Room for what bones move beyond the mesh at rest, as a share of its longest side.
    private const float PoseSlack = 0.3f;
    private const float EyeDistance = 10000f;

    /// <summary>
    /// Relative to the view, whose rotation is applied when painting, so the light keeps its side
    /// however the canvas is turned.
    /// </summary>
    private static readonly Vector3 s_ToSun = Vector3.Normalize(new Vector3(-0.5f, 0.66f, -0.56f));

    private readonly Material m_Overlay = new(new Shader("stage", BlendMode.Alpha) { TestsDepth = false });
    private readonly List<Drawing> m_Drawings = [];
    private RenderTarget? m_Target;
    private Viewpoint m_View;

    public ref readonly Viewpoint View => ref m_View;

    public void Add(in Drawing drawing) => m_Drawings.Add(drawing);

    public void Paint(ModelStage stage, CanvasState state)
    {
        Matrix4x4 toCanvas = stage.View;
        Matrix4x4.Invert(toCanvas, out Matrix4x4 toWorld);
        Quaternion facing = stage.Object.FindInParents<CanvasRoot>()!.Transform.Rotation;
        Vector3 eye = Vector3.Transform(-Space.Forward * EyeDistance, toWorld);
        m_View = new Viewpoint(eye, facing, toCanvas * ModelStage.Projection);
        // Needs the view set above, which renderers can read as they submit and CoveredArea
        // projects with.
        Collect(stage.Transform);

        Rect area = CoveredArea().Intersection(state.Clip).Intersection(new Rect(Vector2.Zero, Screen.Size));
        if (area is { Width: >= 1f, Height: >= 1f })
            PaintWithin(area, state.Alpha);
        m_Drawings.Clear();
    }

    public void Dispose() => m_Target?.Dispose();

    private void Collect(Transform node)
    {
        IReadOnlyList<Component> components = node.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true } renderer)
                renderer.Submit(this);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
    }

    // In whole screen pixels; empty when there is nothing to draw.
    private Rect CoveredArea()
    {
        (Vector2 min, Vector2 max) = (Vector2.One, -Vector2.One);
        foreach (Drawing drawing in m_Drawings)
        {
            Bounds box = drawing.Mesh.Bounds;
            // The slack is taken from the box's diagonal: a size of 3, 4, 0 has length 5, so each
            // side grows by 5 * 0.3 * 2 = 3.
            if (drawing.Bones is not null)
                box = box with { Size = box.Size + new Vector3(box.Size.Length() * PoseSlack * 2f) };
            box = box.Transformed(drawing.LocalToWorld * m_View.ViewProjection);
            (min, max) = (Vector2.Min(min, box.Min.XY()), Vector2.Max(max, box.Max.XY()));
        }

        // Maps -1..1 to pixels with a margin of one all round: on a screen 1920 wide, -0.5..0.5
        // covers 480..1440 and gives corner 479, size 962.
        Vector2 corner = Vector2.Round((min + Vector2.One) / 2f * Screen.Size) - Vector2.One;
        Vector2 size = Vector2.Round((max - min) / 2f * Screen.Size) + new Vector2(2f);
        // Without drawings max - min is still -2, so the size comes out negative and is raised to
        // zero, which Paint skips.
        return new Rect(corner, Vector2.Max(size, Vector2.Zero));
    }

    // One picture serves every stage, as making another stalls a frame; only the area in use is ever touched.
    private void PaintWithin(Rect area, float alpha)
    {
        var size = new int2(Screen.Width, Screen.Height);
        m_Target = RenderTarget.Fit(m_Target, gl, size, multisampled: true);
        painter.ResetState();
        // Stays on until the overlay is painted: it confines the clear, the models, the resolve
        // and the overlay alike, and the picture may still hold an earlier stage outside the area.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        PaintModels(m_Target);

        painter.BindScreen();
        // Alpha fades the finished picture as a whole, so overlapping models do not show through
        // one another.
        m_Overlay.SetColor(Material.MainColor, Color.White.WithAlpha(alpha));
        painter.PaintPicture(m_Target.Picture, m_Overlay, null, list, size);
        gl.Disable(EnableCap.ScissorTest);
    }

    private void PaintModels(RenderTarget target)
    {
        list.Begin(m_View);
        foreach (Drawing drawing in m_Drawings)
            list.Add(drawing);

        target.Bind();
        painter.Clear(Color.Clear);
        painter.Paint(list, new Pass(m_View, m_View.Rotation.Rotate(s_ToSun), target.Size, Multisampled: true));
        // The models went into the samples, so Picture holds them only after this, and the overlay
        // reads Picture.
        target.Resolve();
    }
}
