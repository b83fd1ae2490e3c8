/*
 * Builds islands from fixed seeds and checks their ground meshes, the texture that marks their
 * biomes, the dealing of random numbers and the triangulation. FacetsOf turns a mesh into
 * triangles in world space, so that pieces from different objects can be measured together.
 * AreaFromAbove, NearMisses and OpenSides then look for gaps, slivers and seams in them.
 */
using Brindle.Content.Tables;

namespace Brindle.Tests.Game.Map;

public class IslandBuildTests
{
    /// <summary>
    /// A regular hexagon with side s covers 1.5 * sqrt(3) * s * s. With s * s = 50 that is about
    /// 129.9.
    /// </summary>
    private static readonly float s_CellArea = 1.5f * MathF.Sqrt(3f) * 50f;

    [Fact]
    public void IslandsHaveNoHolesSeamsOrDryRivers()
    {
        for (uint seed = 1; seed <= 6; seed++)
        {
            using var host = new HeadlessHost();
            var island = new TestIsland(seed * 48271);
            host.Await(island.Ready);

            List<Vector3[]> land = [];
            foreach ((int3 key, TerritoryInterfaceHandler view) in island.Views)
            {
                List<Vector3[]> facets = FacetsOf(view.Object);
                // The areas are signed, so a missing facet makes the sum fall short and one that
                // faces down is subtracted. The bound below also rules out slivers.
                Assert.Equal(s_CellArea, facets.Sum(AreaFromAbove), 0.01f);
                Assert.All(facets, facet => Assert.True(AreaFromAbove(facet) > 0.05f));
                bool holdsWater =
                    facets.Exists(facet => facet[0].Y < -0.5f || facet[1].Y < -0.5f || facet[2].Y < -0.5f);
                // This holds both ways: a river must have a corner below -0.5, and other terrain
                // must have none.
                Assert.Equal(island.Store[key].terrainType == Terrain.RIVER, holdsWater);
                AssertEachFacetOwnsItsLastVertex(view.Object.Get<MeshRenderer>().Mesh!);
                land.AddRange(facets);
            }

            // Neighbours work out their common border apart. Their corners must meet exactly, or the renderer can
            // leave pinholes along the seam.
            Mesh ground = Scenes.FindAll<MeshRenderer>().Single(renderer => renderer.Object.Name == "Ground").Mesh!;
            Assert.Equal(0, NearMisses(ground.Positions));

            // Only along the rim may a facet's side have no other facet's side against it.
            Transform mapBase = Scenes.Roots.Single(root => root.Object.Name == "Map base");
            land.AddRange(FacetsOf(mapBase.Children.Single(child => child.Object.Name == "Shore").Object));
            // A closed rim of n vertices has n sides, so the open sides must match the vertex
            // count of the map base. The shore has to be in the list first, or the sides it shares
            // with the territories would count as open.
            Assert.Equal(MapGraphics.Create().mapBase.Instantiate().LocalSpaceVertexData.Count, OpenSides(land));
        }
    }

    [Fact]
    public void TheRegionTextureMarksEachBiomeAndEndsWithTheScene()
    {
        // The host gets one empty scene, so that Scenes.Load(0) below has something to load in
        // place of the scene that holds the island.
        using var host = new HeadlessHost([() => { }]);
        host.RunFrames();
        var island = new TestIsland(3883103);
        host.Await(island.Ready);
        Texture mask = Shader.Globals.GetTexture("TexLayers")!;
        List<Mesh> meshes = [.. island.Views.Values.Select(view => view.Object.Get<MeshRenderer>().Mesh!)];

        // Views and territories are paired by position, which relies on both collections listing
        // them in the same order.
        foreach ((Mesh mesh, TerritoryData record) in meshes.Zip(island.Store.Territories.Values))
        {
            // The mean of the mesh's coordinates gives a spot in the territory's interior, away
            // from borders where biomes meet. A texel's offset is its row times the width plus its
            // column, times the bytes per texel: in a mask 100 wide, row 25 and column 50 give
            // texel 2550.
            Vector2 uv = mesh.Uvs.Aggregate(Vector2.Add) / mesh.Uvs.Length;
            int texel = ((int)(uv.Y * mask.Height) * mask.Width + (int)(uv.X * mask.Width)) * Texture.BytesPerTexel;
            for (int channel = 0; channel < 3; channel++)
                Assert.Equal(channel == record.biomeType.Channel(), mask.Texels[texel + channel] == byte.MaxValue);
        }

        Scenes.Load(0);
        host.RunFrames();
        Assert.True(mask.IsDisposed && meshes.TrueForAll(mesh => mesh.IsDisposed));
        Assert.Null(Shader.Globals.GetTexture("TexLayers"));
    }

    [Fact]
    public void EveryMountainModelIsDealtBeforeAnyRepeats()
    {
        var numbers = new RandNumbersObj(9);
        // The upper bound is excluded, so the numbers are 0 to 4, and 20 draws make four decks of
        // five.
        numbers.CreateRandQueueSeeds(new int2(0, 5));

        int[][] decks = [.. Enumerable.Range(0, 20).Select(_ => numbers.GetQueueSeed()).Chunk(5)];

        Assert.All(decks, deck => Assert.Equal([0, 1, 2, 3, 4], deck.Order()));
        // At least one deck must differ in order from the first, so dealing one fixed order again
        // and again fails.
        Assert.Contains(decks, deck => !deck.SequenceEqual(decks[0]));
    }

    [Fact]
    public void TriangulationCopesWithDuplicateAndCollinearPoints()
    {
        // The second and third points differ in height alone, so they are duplicates from above,
        // and the four lie on one line, which gives no triangle.
        Vector3[] line = [new(0f, 1f, 0f), new(1f, 2f, 0f), new(1f, 9f, 0f), new(2f, 3f, 0f)];
        Assert.Empty(new Triangulation(line).Triangles);

        var fan = new Triangulation([.. line, new(1f, 4f, 1f)]);

        // The point with height 9 is missing: of two duplicates the first is kept.
        Assert.Equal([1f, 2f, 3f, 4f], fan.Vertices.Select(vertex => vertex.Y));
        // The apex joins three points on a line into two triangles. Their outline has two sides
        // along the line and two up to the apex; the side they share is not counted.
        Assert.Equal((2, 4), (fan.Triangles.Count, fan.BoundarySegments().Count));
    }

    // The ground is coloured and lit at each facet's last corner, while the other corners share vertices.
    private static void AssertEachFacetOwnsItsLastVertex(Mesh mesh)
    {
        int[][] facets = [.. mesh.Triangles.Chunk(3)];
        Assert.Equal(facets.Length, facets.DistinctBy(corners => corners[2]).Count());
        // Last corners of their own need at least one vertex per facet. Without sharing, the other
        // corners would bring that to three, so a limit of two proves that they share.
        Assert.InRange(mesh.Positions.Length, facets.Length, 2 * facets.Length);
        foreach (int[] corners in facets)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]],
                mesh.Positions[corners[2]]);
            Vector3 facing = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.Equal(1f, Vector3.Dot(facing, Vector3.Normalize(mesh.Normals[corners[2]])), 0.001f);
        }
    }

    private static List<Vector3[]> FacetsOf(SceneObject owner)
    {
        Mesh mesh = owner.Get<MeshRenderer>().Mesh!;
        return [.. mesh.Triangles.Select(vertex => owner.Transform.TransformPoint(mesh.Positions[vertex])).Chunk(3)];
    }

    /// <summary>Negative for a facet that faces down.</summary>
    private static float AreaFromAbove(Vector3[] facet) =>
        Vector3.Cross(facet[1] - facet[0], facet[2] - facet[0]).Y / 2f;

    /// <summary>How many pairs of points lie within a hair of each other without being the same.</summary>
    private static int NearMisses(Vector3[] points)
    {
        // With the points sorted by X, the inner loop can stop at the first one 0.001 or more
        // away, instead of comparing each pair.
        Vector3[] sorted = [.. points.OrderBy(point => point.X)];
        int misses = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            for (int j = i + 1; j < sorted.Length && sorted[j].X - sorted[i].X < 0.001f; j++)
                misses += sorted[j] != sorted[i] && Vector3.Distance(sorted[i], sorted[j]) < 0.001f ? 1 : 0;
        }

        return misses;
    }

    private static int OpenSides(List<Vector3[]> facets)
    {
        // A side is known by its midpoint, which is the same whichever way round a facet lists its
        // corners. Sorting by X plus a share of Z brings matching midpoints close together in the
        // list.
        List<Vector3> middles = [.. facets
            .SelectMany(facet => facet.Select((corner, i) => (corner + facet[(i + 1) % 3]) / 2f))
            .OrderBy(middle => middle.X + 0.37f * middle.Z)];
        // Looks at six places on either side, skipping those outside the list. Two triangles with
        // a common side have six midpoints, of which two are twins, so four sides are open.
        bool HasTwin(int i) => Enumerable.Range(i - 6, 13)
            .Any(j => j != i && j >= 0 && j < middles.Count && Vector3.Distance(middles[i], middles[j]) < 0.001f);
        return Enumerable.Range(0, middles.Count).Count(i => !HasTwin(i));
    }
}
