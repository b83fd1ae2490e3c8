using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;

namespace Brindle.Engine.Maths;

/// <summary>
/// The Delaunay triangles that fill the convex hull of some points, seen from above; heights ride along.
/// </summary>
public sealed class Triangulation
{
    /// <summary>Points about this close are one point, and triangles thinner than this are none.</summary>
    private const float Tolerance = 1e-3f;

    private readonly List<Vector3> m_Vertices = [];
    private readonly List<(int A, int B, int C)> m_Triangles = [];

    /// <summary>
    /// Of points that share a spot the first is kept. Points that all lie on a line give no triangles.
    /// </summary>
    public Triangulation(IEnumerable<Vector3> points)
    {
        Dictionary<Coordinate, int> ids = [];
        HashSet<int2> taken = [];
        foreach (Vector3 point in points)
        {
            if (TryTakeSpot(point, taken))
            {
                ids[new Coordinate(point.X, point.Z)] = m_Vertices.Count;
                m_Vertices.Add(point);
            }
        }

        if (ids.Count < 3)
            return;
        var builder = new DelaunayTriangulationBuilder();
        builder.SetSites(ids.Keys);
        foreach (var corners in builder.GetSubdivision().GetTriangleVertices(includeFrame: false))
            Add(ids[corners[0].Coordinate], ids[corners[1].Coordinate], ids[corners[2].Coordinate]);
    }

    public IReadOnlyList<Vector3> Vertices => m_Vertices;

    /// <summary>Vertex ids, counter-clockwise in the plane of x and z.</summary>
    public IReadOnlyList<(int A, int B, int C)> Triangles => m_Triangles;

    /// <summary>The sides that belong to one triangle only, as pairs of vertex ids.</summary>
    public List<(int From, int To)> BoundarySegments()
    {
        var sides = new List<(int From, int To)>(3 * m_Triangles.Count);
        foreach ((int a, int b, int c) in m_Triangles)
        {
            sides.Add((a, b));
            sides.Add((b, c));
            sides.Add((c, a));
        }

        var all = new HashSet<(int, int)>(sides);
        return sides.FindAll(side => !all.Contains((side.To, side.From)));
    }

    private static bool TryTakeSpot(Vector3 point, HashSet<int2> taken)
    {
        var spot = new int2(Scalar.RoundToInt(point.X / Tolerance), Scalar.RoundToInt(point.Z / Tolerance));
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                if (taken.Contains(spot + new int2(x, y)))
                    return false;
            }
        }

        return taken.Add(spot);
    }

    // Points along a straight border are never quite in line, which leaves slivers without area outside them.
    private void Add(int a, int b, int c)
    {
        (Vector2 first, Vector2 second) = ((m_Vertices[b] - m_Vertices[a]).XZ(), (m_Vertices[c] - m_Vertices[a]).XZ());
        if (Vector2.Cross(first, second) > Tolerance * MathF.Max(first.Length(), second.Length()))
            m_Triangles.Add((a, b, c));
    }
}
