namespace Brindle.Engine.Input;

/// <summary>
/// The fingers, the wheel and the back key: reported by the host at any time, read by the game per frame.
/// </summary>
public static class Touchscreen
{
    private static readonly Queue<Touch> s_Reports = [];
    private static readonly List<Touch> s_Touches = [];
    private static float s_WheelReported;
    private static int s_BacksReported;
    private static bool s_BackPressed;

    static Touchscreen() => ProcessState.OnReset(() =>
    {
        s_Reports.Clear();
        s_Touches.Clear();
        (s_WheelReported, s_BacksReported, s_BackPressed, Wheel, Cursor) = (0f, 0, false, 0f, Vector2.Zero);
    });

    /// <summary>
    /// This frame's fingers, oldest first. A lifted finger is still counted in the frame of its release.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => s_Touches;

    /// <summary>The wheel notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Where the mouse or the latest finger was last seen, pressed or not.</summary>
    public static Vector2 Cursor { get; private set; }

    /// <summary>True for the first caller in the frame of a press of the back key, so a press does one thing.</summary>
    public static bool ConsumeBack()
    {
        bool pressed = s_BackPressed;
        s_BackPressed = false;
        return pressed;
    }

    public static void ReportDown(int finger, Vector2 position) => Report(finger, TouchPhase.Began, position);

    public static void ReportMove(int finger, Vector2 position) => Report(finger, TouchPhase.Moved, position);

    public static void ReportUp(int finger, Vector2 position) => Report(finger, TouchPhase.Ended, position);

    public static void ReportWheel(float notches) => s_WheelReported += notches;

    public static void ReportBack() => s_BacksReported++;

    internal static void CancelAll()
    {
        s_Reports.Clear();
        foreach (Touch touch in s_Touches)
            Report(touch.FingerId, TouchPhase.Canceled, touch.Position);
    }

    internal static void BeginFrame()
    {
        s_Touches.RemoveAll(static touch => touch.IsOver);
        for (int i = 0; i < s_Touches.Count; i++)
            s_Touches[i] = s_Touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        while (s_Reports.TryPeek(out Touch report) && TryApply(report))
            Cursor = s_Reports.Dequeue().Position;

        (Wheel, s_WheelReported) = (s_WheelReported, 0f);
        s_BackPressed = s_BacksReported > 0;
        if (s_BackPressed)
            s_BacksReported--;
    }

    private static void Report(int finger, TouchPhase phase, Vector2 position) =>
        s_Reports.Enqueue(new Touch(finger, phase, position, Vector2.Zero));

    // A finger shows one phase a frame, so whatever would hide a press, a move or a release waits for the next.
    private static bool TryApply(Touch report)
    {
        int slot = s_Touches.Count - 1;
        while (slot >= 0 && s_Touches[slot].FingerId != report.FingerId)
            slot--;
        if (slot < 0)
        {
            if (report.Phase == TouchPhase.Began)
                s_Touches.Add(report);
            return true;
        }

        Touch touch = s_Touches[slot];
        if (touch.Phase == TouchPhase.Began || touch.IsOver || (touch.Phase == TouchPhase.Moved && report.IsOver))
            return false;
        if (report.IsOver || report.Position != touch.Position)
        {
            TouchPhase phase = report.IsOver ? report.Phase : TouchPhase.Moved;
            Vector2 delta = touch.DeltaPosition + report.Position - touch.Position;
            s_Touches[slot] = report with { Phase = phase, DeltaPosition = delta };
        }

        return true;
    }
}
