namespace Brindle.Tests.Engine.Canvas;

/// <summary>An empty canvas on a screen of the reference size, where a canvas unit is a pixel.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture()
    {
        Host = new HeadlessHost(settings: new HostSettings { ScreenSize = new int2(1920, 1080) });
        Root = CanvasRoot.Create("Canvas");
    }

    protected HeadlessHost Host { get; }

    protected CanvasRoot Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>An image placed by its lower left corner.</summary>
    protected SceneObject Box(
        float x, float y, float width, float height, SceneObject? parent = null, string name = "Box")
    {
        RectTransform rect = RectTransform.Create(name, parent?.Transform ?? Root.Transform);
        return rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height)).Object.Add<Image>().Object;
    }
}
