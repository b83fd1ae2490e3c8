/*
 * Turns each pair of neighbouring points into one stretched quad, placed afresh for the view that
 * Submit is given.
 */
namespace Brindle.Engine.Graphics;

/// <summary>Draws a stroke through points of the world, turned to face the viewer.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> m_Points = [];

    public LineRenderer() => Material = new Material(Shader.Line);

    public float Width { get; set; } = 0.1f;

    public IReadOnlyList<Vector3> Points => m_Points;

    public void SetPositions(params ReadOnlySpan<Vector3> points)
    {
        m_Points.Clear();
        m_Points.AddRange(points);
    }

    public override void Submit(IDrawList list)
    {
        for (int i = 1; i < m_Points.Count; i++)
        {
            Vector3 along = m_Points[i] - m_Points[i - 1];
            Vector3 middle = m_Points[i - 1] + along / 2f;
            Vector3 away = (middle - list.View.Position).NormalizedOrZero();
            // Zero for a segment aimed straight at the viewer, whose quad then has no area.
            Vector3 across = Vector3.Cross(away, along).NormalizedOrZero() * Width;
            // The first row stretches the unit quad: its x of -0.5 lands on the previous point,
            // 0.5 on this one.
            var placement = Matrix4x4.Create(new(along, 0f), new(across, 0f), new(away, 0f), new Vector4(middle, 1f));
            list.Add(new Drawing(Mesh.Quad, Material, placement) { Overrides = OverridesOf(0) });
        }
    }
}
