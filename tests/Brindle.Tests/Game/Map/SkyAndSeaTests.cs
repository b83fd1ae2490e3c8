using Brindle.Content.Models;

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
        using var host = new HeadlessHost { FrameTime = 0.25f };
        WaterController water = host.Await(AssetLoader.LoadAsync(Sea.Ocean)).Instantiate();
        host.Await(Clouds.CreateGenerator().Init());
        Transform cloud = Scenes.FindAll<CloudController>().MinBy(cloud => cloud.Transform.Position.X)!.Transform;
        EventBuffer.Add(default(SimulationSpeedChangedEvent));

        Vector2 Progress()
        {
            var block = new PropertyBlock();
            water.renderer.GetPropertyBlock(block);
            return new Vector2(cloud.Position.X, block.GetFloat("_WaveTime"));
        }

        Vector2 SecondAt(ESimulationSpeed speed)
        {
            EventBuffer.Publish(new SimulationSpeedChangedEvent { simulationSpeed = speed });
            Vector2 before = Progress();
            host.RunSeconds(1f);
            return Progress() - before;
        }

        Vector2 normal = SecondAt(ESimulationSpeed.Normal);
        Assert.InRange(normal.X, 0.5f, 1.5f);
        Assert.Equal(1f, normal.Y, 0.001f);
        Assert.Equal(Vector2.Zero, SecondAt(ESimulationSpeed.Paused));
        Assert.Equal(0f, Vector2.Distance(4f * normal, SecondAt(ESimulationSpeed.Faster)), 0.001f);

        host.RunSeconds(1500f);
        Assert.InRange(Scenes.FindAll<CloudController>().Count(), 6, 20);
        Assert.InRange(Scenes.FindAll<CloudController>(includeInactive: true).Count(), 16, 25);
    }
}
