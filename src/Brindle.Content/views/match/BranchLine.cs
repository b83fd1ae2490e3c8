namespace Brindle.Content.Views;

/// <summary>A line of a tree, drawn as a ribbon through some points of its parent.</summary>
public sealed class BranchLine : Graphic, ICustomGeometry
{
    private const float HalfWidth = 5f;
    private const int CurveSteps = 20;

    private static readonly CanvasShader s_Shader = new("shaders/branch.sksl");

    private readonly (Vector2 Middle, Vector2 Side, float Along)[] m_Ribs;

    private BranchLine(Vector2[] points)
    {
        m_Ribs = new (Vector2, Vector2, float)[points.Length];
        float length = points.Zip(points[1..], Vector2.Distance).Sum(), covered = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 before = points[Math.Max(i - 1, 0)], after = points[Math.Min(i + 1, points.Length - 1)];
            Vector2 way = Vector2.Normalize(after - before);
            covered += Vector2.Distance(before, points[i]);
            m_Ribs[i] = (points[i], new Vector2(-way.Y, way.X) * HalfWidth, covered / length);
        }
    }

    /// <summary>Adds a line whose points count from the middle of the parent.</summary>
    public static UIUpgrades_BranchController Add(Transform parent, Color color, params Vector2[] points)
    {
        SceneObject holder = parent.Group("Line").Object;
        var line = holder.Add(new BranchLine(points) { Color = color, Shader = s_Shader, RaycastTarget = false });
        return holder.Add(new UIUpgrades_BranchController { renderer = line });
    }

    /// <summary>The points of a curve that sets out towards a corner and arrives from it.</summary>
    public static Vector2[] Bend(Vector2 from, Vector2 corner, Vector2 to) =>
    [
        .. Enumerable.Range(0, CurveSteps + 1).Select(step => (float)step / CurveSteps)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t)),
    ];

    public void FillMesh(CanvasMesh mesh)
    {
        foreach ((Vector2 middle, Vector2 side, float along) in m_Ribs)
        {
            mesh.AddVertex(middle - side, Color, new Vector2(along, 0f));
            mesh.AddVertex(middle + side, Color, new Vector2(along, 1f));
        }

        for (int i = 0; i + 2 < mesh.Vertices.Count; i++)
            mesh.AddTriangle(i, i + 1, i + 2);
    }
}
