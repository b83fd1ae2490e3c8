/*
 * Checks how MeshBuilder turns separate facets into shared vertices while each facet keeps a
 * normal of its own. Column describes twelve facets, builds them and returns both, and the test
 * compares the mesh with the description corner by corner. The facet's normal is read from its
 * last corner, so no two facets may use the same vertex there.
 */
namespace Brindle.Tests.Engine.Graphics;

public sealed class MeshBuilderTests
{
    // A column of two colours on two bones, with a corner of the same place on each side of the colour's edge.
    private static (Mesh Mesh, List<Corner[]> Facets) Column()
    {
        var builder = new MeshBuilder();
        List<Corner[]> facets = [];
        Vector3[] foot = MeshBuilder.Ring(Vector3.Zero, 1f, 6), top = MeshBuilder.Ring(Space.Up, 0.8f, 6);
        for (int i = 0; i < 6; i++)
        {
            // The remainder closes the ring: side 5 joins corner 5 to corner 0.
            int next = (i + 1) % 6;
            Color color = i < 3 ? Color.White : Color.Hex(0x336699);
            Corner Low(Vector3 at) => new(at, color, new BoneWeight(0));
            Corner High(Vector3 at) => new(at, color, new BoneWeight(1), new Vector2(0.5f, 1f));
            facets.Add([Low(foot[i]), Low(foot[next]), High(top[next])]);
            facets.Add([Low(foot[i]), High(top[next]), High(top[i])]);
        }

        foreach (Corner[] corners in facets)
            builder.Triangle(corners[0], corners[1], corners[2]);
        return (builder.Build(), facets);
    }

    [Fact]
    public void EachFacetOwnsItsLastCornerAndSharesTheOthersOnlyWithTheirLikes()
    {
        (Mesh mesh, List<Corner[]> facets) = Column();
        int[][] built = [.. mesh.Triangles.Chunk(3)];

        Assert.Equal(facets.Count, built.Length);
        Assert.Equal(built.Length, built.DistinctBy(corners => corners[2]).Count());
        // Twelve facets need at least twelve vertices, one last corner each. Fewer than 24 shows
        // that other corners are shared, since sharing nothing would take 36.
        Assert.InRange(mesh.Positions.Length, built.Length, 2 * built.Length - 1);
        for (int facet = 0; facet < built.Length; facet++)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int vertex = built[facet][corner];
                Corner given = facets[facet][corner];
                Assert.Equal(given.Position, mesh.Positions[vertex]);
                Assert.Equal(given.Color, mesh.Colors[vertex]);
                Assert.Equal(given.Bone, mesh.Skin[vertex]);
                Assert.Equal(given.Uv, mesh.Uvs[vertex]);
            }

            Vector3[] at = [.. built[facet].Select(vertex => mesh.Positions[vertex])];
            // The direction is worked out afresh from the corners in their built order, so a
            // normal pointing the opposite way would give -1.
            Vector3 facing = Vector3.Normalize(Vector3.Cross(at[1] - at[0], at[2] - at[0]));
            Assert.Equal(1f, Vector3.Dot(facing, mesh.Normals[built[facet][2]]), 0.001f);
        }
    }
}
