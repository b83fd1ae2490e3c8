namespace Brindle.MapGen;

/// <summary>
/// Drops the triangles whose normal axis passes within a radius of any of some lines, such as a border's.
/// </summary>
/// <param name="rays">Taken as whole lines; their directions may have any length.</param>
public sealed class JobCleanEdgeValidTriangleInfo(
    float cylinderRadius,
    IReadOnlyList<(Vector3 Origin, Vector3 Direction)> rays,
    IReadOnlyList<TriangleInfo> triangles) : IParallelJob
{
    private readonly bool[] m_Survives = new bool[triangles.Count];

    /// <summary>The triangles that were kept, in the order given, once the job has run over all of them.</summary>
    public IEnumerable<TriangleInfo> ListTriangleInfoResult => triangles.Where((_, index) => m_Survives[index]);

    public void Execute(int index) => m_Survives[index] = !rays.Any(ray => Meets(triangles[index], ray));

    private bool Meets(TriangleInfo triangle, (Vector3 Origin, Vector3 Direction) ray)
    {
        (Vector3 first, Vector3 second) = MathUtil.CylinderRayIntersection(
            triangle.center, triangle.normal, cylinderRadius, ray.Origin, ray.Direction);
        return MathUtil.Float3Valid(first) && MathUtil.Float3Valid(second);
    }
}
