namespace Brindle.Engine.Input;

/// <summary>Turns each frame's touches and wheel into pointer events: for the canvas first, then the world.</summary>
public static class Pointers
{
    private const int DefaultDragThreshold = 10;

    private static readonly Dictionary<int, PointerTrack> s_Tracks = [];
    private static readonly PointerEvent s_WheelEvent = new();

    static Pointers() => ProcessState.OnReset(() =>
    {
        s_Tracks.Clear();
        (Hovered, DragThreshold) = (null, DefaultDragThreshold);
    });

    /// <summary>The pixels that a pressed pointer must move for a drag to begin.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The canvas element under the mouse, pressed or not. Hovering raises no events.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>Whether a canvas element would take a press at a screen point, keeping it from the world.</summary>
    public static bool IsOverCanvas(Vector2 screenPoint) => CanvasRoot.ElementAt(screenPoint) is not null;

    internal static void Route()
    {
        // The cursor rests at the origin until the host first reports it.
        Hovered = Touchscreen.Cursor == Vector2.Zero ? null : CanvasRoot.ElementAt(Touchscreen.Cursor);
        for (int i = 0; i < Touchscreen.Touches.Count; i++)
        {
            Touch touch = Touchscreen.Touches[i];
            if (!s_Tracks.TryGetValue(touch.FingerId, out PointerTrack? track))
                s_Tracks[touch.FingerId] = track = new PointerTrack();
            track.Follow(touch);
        }

        if (Touchscreen.Wheel != 0f)
            RouteWheel();
    }

    private static void RouteWheel()
    {
        (s_WheelEvent.Position, s_WheelEvent.Wheel) = (Touchscreen.Cursor, Touchscreen.Wheel);
        s_WheelEvent.Hit = Raycaster.HitAt(Touchscreen.Cursor);
        SceneObject? receiver = PointerDispatch.Receiver<IWheelHandler>(s_WheelEvent.Hit?.Object);
        PointerDispatch.Send<IWheelHandler>(receiver, s_WheelEvent, static (to, pointer) => to.OnWheel(pointer));
        s_WheelEvent.Hit = null;
    }
}
