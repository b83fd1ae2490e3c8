namespace Brindle.Engine.Canvas;

/// <summary>What an element inherits from the canvas above it.</summary>
/// <param name="Clip">The part of the screen it may cover, in pixels.</param>
/// <param name="Highlight">The look of the control it is in: brighter above 0, darker below.</param>
public record struct CanvasState(
    Matrix3x2 ToScreen, Rect Clip, float Alpha, float Highlight, bool BlocksRaycasts, Raycaster Raycaster);

/// <summary>One graphic as it stands on the screen in this frame.</summary>
public readonly record struct CanvasItem(Graphic Graphic, Rect Rect, CanvasState State)
{
    private const float FaintestAlpha = 1f / 255f;

    // In pixels; a rectangle stretched over the screen misses its edges by rounding.
    private const float EdgeTolerance = 0.1f;

    public Rect ScreenRect => Rect.Transformed(State.ToScreen);

    public bool IsFadedOut => State.Alpha * Graphic.Color.A < FaintestAlpha;

    /// <summary>Whether it hides the world and every graphic before it.</summary>
    public bool CoversScreen => Graphic.IsSolid && State.Alpha * Graphic.Color.A >= 1f
        && State.ToScreen is { M12: 0f, M21: 0f }
        && Vector2.Distance(ScreenRect.Intersection(State.Clip).Size, Screen.Size) < EdgeTolerance;

    internal bool TakesPointerAt(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!Graphic.RaycastTarget || !State.BlocksRaycasts || !State.Clip.Contains(screenPoint)
            || !Matrix3x2.Invert(State.ToScreen, out Matrix3x2 toLocal))
            return false;
        local = Vector2.Transform(screenPoint, toLocal);
        return Rect.Contains(local);
    }
}
