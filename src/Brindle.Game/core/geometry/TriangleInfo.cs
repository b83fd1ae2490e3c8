namespace Brindle.Utils;

/// <summary>One triangle of a mesh, in world space.</summary>
public struct TriangleInfo
{
    public int index;
    public Vector3 normal;
    public Vector3 tangent;
    public Vector3 center;
    public float area;

    /// <summary>The normal's up component: 1 for level ground, 0 for a wall.</summary>
    public float slope;
    public Vector3 wpVertex00;
    public Vector3 wpVertex01;
    public Vector3 wpVertex02;

    public override readonly string ToString() =>
        $"TriangleInfo index: {index} , normal: {normal} , center: {center} , area: {area} , slope: {slope}";
}
