/*
 * Checks the sea's mesh, the pace of clouds and waves, and that the sea covers the view wherever
 * the camera can go. The mesh is read straight from the loaded ocean asset, as points and triples
 * of corner indices. The pace is measured as the change over one second of the host's time at each
 * speed. For coverage, the camera is pushed outwards and rays through the screen's corners are
 * followed down to sea level.
 */
using Brindle.Content.Models;
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Map;

public class SkyAndSeaTests
{
    [Fact]
    public void EachFacetOfTheSeaFacesUpAndHasALastCornerOfItsOwn()
    {
        using var host = new HeadlessHost();
        var surface = (MeshRenderer)host.Await(AssetLoader.LoadAsync(Sea.Ocean)).Instantiate().renderer;
        (Vector3[] points, int[] corners) = (surface.Mesh!.Positions, surface.Mesh.Triangles);

        // The shader reads a facet's place in the swell from its last corner alone.
        Assert.Equal(corners.Length / 3, corners.Where((_, i) => i % 3 == 2).Distinct().Count());
        for (int i = 0; i < corners.Length; i += 3)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"Facet {i / 3} faces down");
        }
    }

    [Fact]
    public void CloudsAndWavesKeepThePaceOfTheSimulation()
    {
        // At a quarter of a second per frame, one second takes four frames and the long run below
        // 6000.
        using var host = new HeadlessHost { FrameTime = 0.25f };
        WaterController water = host.Await(AssetLoader.LoadAsync(Sea.Ocean)).Instantiate();
        host.Await(Clouds.CreateGenerator().Init());
        // Clouds drift towards positive X, so the one farthest back has the longest way to go
        // before it leaves the sky.
        Transform cloud = Scenes.FindAll<CloudController>().MinBy(cloud => cloud.Transform.Position.X)!.Transform;
        EventBuffer.Add(default(SimulationSpeedChangedEvent));

        // X is the cloud's position and Y the wave time handed to the shader, so one vector
        // compares both at once.
        Vector2 Progress()
        {
            var block = new PropertyBlock();
            water.renderer.GetPropertyBlock(block);
            return new Vector2(cloud.Position.X, block.GetFloat("_WaveTime"));
        }

        Vector2 SecondAt(ESimulationSpeed speed)
        {
            EventBuffer.Publish(new SimulationSpeedChangedEvent { simulationSpeed = speed });
            // Taken after the speed is published, so the difference covers one second at the new
            // speed alone.
            Vector2 before = Progress();
            host.RunSeconds(1f);
            return Progress() - before;
        }

        Vector2 normal = SecondAt(ESimulationSpeed.Normal);
        Assert.InRange(normal.X, 0.5f, 1.5f);
        Assert.Equal(1f, normal.Y, 0.001f);
        Assert.Equal(Vector2.Zero, SecondAt(ESimulationSpeed.Paused));
        // Faster must be four times normal for both: the wave time gains 4, and a cloud that
        // drifted 0.8 now drifts 3.2.
        Assert.Equal(0f, Vector2.Distance(4f * normal, SecondAt(ESimulationSpeed.Faster)), 0.001f);

        host.RunSeconds(1500f);
        Assert.InRange(Scenes.FindAll<CloudController>().Count(), 6, 20);
        // Counting the inactive ones too shows that clouds are reused: after 1500 seconds the
        // total is still no more than 25.
        Assert.InRange(Scenes.FindAll<CloudController>(includeInactive: true).Count(), 16, 25);
    }

    // The world's picture is not cleared to the background where the sea is drawn, so the sea must lie behind every
    // pixel of the farthest views of the island, in windows of any shape.
    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 2560, 1080)]
    [InlineData(false, 900, 1200)]
    [InlineData(true, 1024, 768)]
    [InlineData(true, 2560, 1080)]
    public void TheSeaFillsTheFarthestViewsOfTheIsland(bool tutorial, int width, int height)
    {
        using var host = new HeadlessHost(settings: new HostSettings { ScreenSize = new int2(width, height) });
        MapCamera.Add(tutorial ? MapCamera.TutorialStart : MapCamera.MatchStart);
        var island = new TestIsland(3883103);
        host.Await(island.Ready);
        var surface = (MeshRenderer)host.Await(AssetLoader.LoadAsync(Sea.Ocean)).Instantiate().renderer;
        Assert.True(surface.FillsView);
        (Vector3[] points, int[] corners) = (surface.Mesh!.Positions, surface.Mesh.Triangles);
        (Camera lens, Vector2 middle) = (Camera.Main!, Screen.Size / 2f);

        // Searches the triangles as seen from above, ignoring height. The mesh's points are used
        // as they are, which holds as long as the surface is not moved, turned or scaled.
        bool Covered(Vector2 spot)
        {
            for (int i = 0; i < corners.Length; i += 3)
            {
                if (Inside(spot, points[corners[i]].XZ(), points[corners[i + 1]].XZ(), points[corners[i + 2]].XZ()))
                    return true;
            }

            return false;
        }

        foreach (Vector2 away in (Vector2[])[new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(1f, 1f)])
        {
            // Each round zooms out and drags by 0.4 of the screen, which is 512 pixels across a
            // width of 1280. Ten rounds press the camera against its limits, and the next
            // direction starts from there.
            for (int i = 0; i < 10; i++)
            {
                host.TurnWheel(middle, -3f);
                host.RunFrames(3);
                host.Drag(middle, middle + away * 0.4f * Screen.Size);
            }

            host.RunSeconds(3f);
            // The four corners bound what the screen shows of the level plane, so they are the
            // spots that would leave the sea first.
            foreach (Vector2 corner in (Vector2[])[Vector2.Zero, new(width, 0f), new(0f, height), Screen.Size])
            {
                Ray ray = lens.ScreenPointToRay(corner);
                // The distance along the ray to sea level: from 100 above it, with a direction
                // whose Y is -0.5, that is 200. A ray that points upwards gives a negative
                // distance and a level one an infinite distance, and both fail below.
                float along = (Sea.Level - ray.Origin.Y) / ray.Direction.Y;
                Vector3 spot = ray.GetPoint(along);
                Assert.True(along > 0f && along < lens.Far, $"The corner {corner} sees past the sea, {along} away");
                Assert.True(Covered(spot.XZ()), $"The corner {corner} sees {spot}, beyond the sea");
            }
        }
    }

    private static bool Inside(Vector2 spot, Vector2 a, Vector2 b, Vector2 c)
    {
        // Positive when r lies on one side of the line from p to q, negative on the other, zero on
        // it. For the triangle (0, 0), (4, 0), (0, 4) and the spot (1, 1) the three values are 4,
        // 8 and 4, so it is inside.
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        (float ab, float bc, float ca) = (Side(a, b, spot), Side(b, c, spot), Side(c, a, spot));
        // Either sign will do, so the order of the corners does not matter. Zero counts as inside,
        // or a spot on the border of two facets would belong to neither.
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }
}
