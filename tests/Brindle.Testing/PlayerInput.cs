namespace Brindle.Testing;

/// <summary>Works the mouse and the keys as a player does, running the frames that each action takes.</summary>
public static class PlayerInput
{
    private const int Mouse = 0;

    public static void MoveTo(this HeadlessHost host, Vector2 screenPoint)
    {
        Touchscreen.ReportMove(Mouse, screenPoint);
        host.RunFrames();
    }

    public static void Press(this HeadlessHost host, Vector2 screenPoint)
    {
        Touchscreen.ReportDown(Mouse, screenPoint);
        host.RunFrames();
    }

    /// <summary>Lets go where the mouse is, and runs on until the touch is gone.</summary>
    public static void Release(this HeadlessHost host)
    {
        Touchscreen.ReportUp(Mouse, Touchscreen.Cursor);
        host.RunFrames(2);
    }

    public static void Click(this HeadlessHost host, Vector2 screenPoint)
    {
        host.Press(screenPoint);
        host.Release();
    }

    /// <summary>Clicks a canvas element, and fails when something else would take the click.</summary>
    public static void Click(this HeadlessHost host, Component element) => host.Click(CanvasProbe.PointOn(element));

    /// <summary>Clicks the one button that the player can reach and that shows a text.</summary>
    public static void Click(this HeadlessHost host, string caption) => host.Click(CanvasProbe.ButtonSaying(caption));

    /// <summary>Two clicks at one point, as close together as a hand can make them.</summary>
    public static void DoubleClick(this HeadlessHost host, Vector2 screenPoint)
    {
        host.Click(screenPoint);
        host.Click(screenPoint);
    }

    public static void DoubleClick(this HeadlessHost host, Component element) =>
        host.DoubleClick(CanvasProbe.PointOn(element));

    /// <summary>Presses and moves in a straight line over some frames; then lets go, unless told to hold on.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        host.Press(from);
        for (int i = 1; i <= frames; i++)
            host.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        if (release)
            host.Release();
    }

    public static void Drag(
        this HeadlessHost host, Component element, Vector2 to, int frames = 10, bool release = true) =>
        host.Drag(CanvasProbe.PointOn(element), to, frames, release);

    /// <param name="notches">Positive away from the player.</param>
    public static void TurnWheel(this HeadlessHost host, Vector2 screenPoint, float notches)
    {
        Touchscreen.ReportWheel(notches);
        host.MoveTo(screenPoint);
    }

    public static void PressEscape(this HeadlessHost host)
    {
        Touchscreen.ReportBack();
        host.RunFrames();
    }

    public static void Type(this HeadlessHost host, string text)
    {
        Keyboard.ReportText(text);
        host.RunFrames();
    }

    public static void Type(this HeadlessHost host, params EditKey[] keys)
    {
        foreach (EditKey key in keys)
            Keyboard.ReportKey(key);
        host.RunFrames();
    }
}
