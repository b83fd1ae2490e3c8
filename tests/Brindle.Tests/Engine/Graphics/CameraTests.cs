namespace Brindle.Tests.Engine.Graphics;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly Camera m_Camera = new SceneObject("Camera").Add<Camera>();

    public CameraTests() =>
        (m_Camera.Transform.Position, m_Camera.Transform.Rotation) = (new(0f, 45f, 26f), Space.Euler(60f, 180f, 0f));

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ThePointerHitsTheNearestColliderWhereItIsSeen()
    {
        m_Camera.Object.Add<WorldRaycaster>();
        Mesh tile = new MeshBuilder().Polygon(MeshBuilder.Ring(Vector3.Zero, 1f, 6), Color.White).Build();
        SceneObject[] tiles = [new("Low"), new("High")];
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Add(new MeshCollider { Mesh = tile });
            (tiles[i].Transform.Position, tiles[i].Transform.LocalScale) = (new(8f, i, -4f), new Vector3(5f));
        }

        var spot = new Vector3(9f, 1f, -5f);
        Vector2 seen = m_Camera.WorldToScreenPoint(spot).XY();
        RaycastHit hit = Raycaster.HitAt(seen)!.Value;

        Assert.True(seen.X < Screen.Width / 2f && seen.Y > Screen.Height / 2f);
        Assert.Same(tiles[1], hit.Object);
        Assert.Equal(0f, Vector3.Distance(spot, hit.WorldPosition), 0.001f);
        Assert.Null(Raycaster.HitAt(Screen.Size * 0.9f));
    }

    [Fact]
    public void ACullingGroupReportsOnlyChanges()
    {
        List<CullingEvent> changes = [];
        BoundingSphere[] spheres = [new(Vector3.Zero, 8f), new(Space.Right * 200f, 8f)];
        m_Camera.Object.Add(new CullingGroup { Camera = m_Camera, Spheres = spheres, StateChanged = changes.Add });
        m_Host.RunFrames(3);
        m_Camera.Transform.Position += Space.Right * 200f;
        m_Host.RunFrames(3);
        Assert.Equal([new(0, true), new(0, false), new(1, true)], changes);
    }
}
