namespace Brindle.Map;

/// <summary>How the map's camera answers the player, and where it may go.</summary>
public sealed class CameraControlsData
{
    /// <summary>The share of its speed that the drift after a pan loses in each frame.</summary>
    public float panDamp = 1f;

    /// <summary>The nearest (x) and farthest (y) zoom distance.</summary>
    public Vector2 zoomBounds = new(15f, 100f);

    /// <summary>The share of a zoom step that is still taken beyond a limit.</summary>
    public float zoomBoundsMultiplier = 0.2f;

    /// <summary>The units a frame by which the camera is pulled back when too near (x) and too far (y).</summary>
    public Vector2 zoomBounceBackSpeed = new(0.25f, 3f);

    /// <summary>The size of the allowed ground, along x and z.</summary>
    public Vector2 bounds = new(20f, 20f);

    public Vector2 center;

    /// <summary>The roll of a shake, in degrees.</summary>
    public float shakeAmplitude = 15f;

    /// <summary>The way along x and z from a view to the allowed ground; zero where it has not left that.</summary>
    public Vector3 CheckBorderOffset(CameraBounds view)
    {
        (Vector2 low, Vector2 high) = (center - bounds / 2f, center + bounds / 2f);
        return new Vector3(
            view.maxX < low.X ? low.X - view.maxX : MathF.Min(high.X - view.minX, 0f),
            0f,
            view.minY > high.Y ? high.Y - view.minY : MathF.Max(low.Y - view.maxY, 0f));
    }
}
