namespace Brindle.Map;

/// <summary>One triangle of the land, clockwise from above.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3[] Corners => [A, B, C];

    public Vector3 Centre => (A + B + C) / 3f;

    /// <summary>Of any length.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public float LongestSide => MathF.Max((A - B).Length(), MathF.Max((B - C).Length(), (C - A).Length()));

    public static List<Facet> AllOf(Triangulation triangulation)
    {
        IReadOnlyList<Vector3> points = triangulation.Vertices;
        return [.. triangulation.Triangles.Select(ids => new Facet(points[ids.C], points[ids.B], points[ids.A]))];
    }

    /// <summary>A flat-shaded mesh mapped onto the region texture, with the corners taken into its own space.</summary>
    public static Mesh ToMesh(List<Facet> facets, Func<Vector3, Vector3> toLocal, RegionMapInterfaceSystemArgs map)
    {
        List<Facet> local = facets.ConvertAll(facet => new Facet(toLocal(facet.A), toLocal(facet.B), toLocal(facet.C)));
        return new Mesh
        {
            Positions = [.. local.SelectMany(facet => facet.Corners)],
            Normals = [.. local.SelectMany(facet => Enumerable.Repeat(facet.Normal, 3))],
            Uvs = [.. facets.SelectMany(facet => facet.Corners)
                .Select(corner => HexGrid.CalculateUVOffset(corner, map.hexGridOriginUV, map.hexGridUVSize))],
            Triangles = [.. Enumerable.Range(0, 3 * local.Count)],
        };
    }
}
