namespace Brindle.Map;

/// <summary>
/// The ground of one territory: as a mesh to draw, as triangles to stand things on and as an outline.
/// </summary>
internal sealed class TerritoryGround
{
    public TerritoryGround(Triangulation tessellation, Vector3 pivot, RegionMapInterfaceSystemArgs map)
    {
        List<Facet> facets = Facet.AllOf(tessellation);
        Mesh = Facet.ToMesh(facets, corner => corner - pivot, map);
        Triangles = [.. facets.Select(Describe)];
        Outline = tessellation.BoundarySegments().ConvertAll(segment => tessellation.Vertices[segment.From]);
    }

    /// <summary>Around the territory's centre.</summary>
    public Mesh Mesh { get; }

    public List<TriangleInfo> Triangles { get; }

    /// <summary>The points along the border, in the world and in no particular order.</summary>
    public List<Vector3> Outline { get; }

    private static TriangleInfo Describe(Facet facet, int index)
    {
        (Vector3 a, Vector3 b, Vector3 c) = facet;
        Vector3 normal = MathUtil.CalculateTriangleNormal(a, b, c);
        return new TriangleInfo
        {
            index = index,
            normal = normal,
            tangent = c - facet.Centre,
            center = facet.Centre,
            area = MathUtil.CalculateTriangleArea(a, b, c),
            slope = MathUtil.CalculateSlopefromUp(normal),
            wpVertex00 = a,
            wpVertex01 = b,
            wpVertex02 = c,
        };
    }
}
