namespace Brindle.Map;

/// <summary>One triangle of the land, clockwise from above.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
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
    /// <remarks>
    /// A facet's colour and light are settled at its last corner, so that corner has a vertex of the facet's own, and
    /// the other two share whatever vertex stands at their place: little more than one vertex a facet, not three.
    /// </remarks>
    public static Mesh ToMesh(List<Facet> facets, Func<Vector3, Vector3> toLocal, RegionMapInterfaceSystemArgs map)
    {
        List<Vector3> corners = [], normals = [];
        var vertexAt = new Dictionary<Vector3, int>();
        int AddVertex(Vector3 corner, Vector3 normal)
        {
            vertexAt.TryAdd(corner, corners.Count);
            corners.Add(corner);
            normals.Add(normal);
            return corners.Count - 1;
        }

        List<Vector3> facetNormals =
            facets.ConvertAll(facet => new Facet(toLocal(facet.A), toLocal(facet.B), toLocal(facet.C)).Normal);
        int[] own = [.. facets.Select((facet, i) => AddVertex(facet.C, facetNormals[i]))];
        int[] triangles = new int[3 * facets.Count];
        for (int i = 0; i < facets.Count; i++)
        {
            foreach ((int side, Vector3 corner) in (ReadOnlySpan<(int, Vector3)>)[(0, facets[i].A), (1, facets[i].B)])
            {
                triangles[3 * i + side] =
                    vertexAt.TryGetValue(corner, out int vertex) ? vertex : AddVertex(corner, facetNormals[i]);
            }

            triangles[3 * i + 2] = own[i];
        }

        return new Mesh
        {
            Positions = [.. corners.Select(toLocal)],
            Normals = [.. normals],
            Uvs = [.. corners.Select(corner =>
                HexGrid.CalculateUVOffset(corner, map.hexGridOriginUV, map.hexGridUVSize))],
            Triangles = triangles,
        };
    }
}
