namespace Brindle.Testing;

/// <summary>Something done with the mouse, in screen pixels, by a headless host or through a real display.</summary>
public abstract record Gesture
{
    /// <summary>A click on an element; none while something else would take it.</summary>
    public static Gesture? ClickOn(Component? element) =>
        element is not null && CanvasProbe.CanReach(element) ? new Click(CanvasProbe.PointOn(element)) : null;

    /// <summary>
    /// A click on the button by which a pop-up goes on, which is its rightmost; none until it is shown.
    /// </summary>
    public static Gesture? Accept(FasterUIView popup) => popup.Status != ViewStatus.ACTIVE ? null : ClickOn(popup.Object
        .FindAllInChildren<CustomEvoButton>()
        .MaxBy(button => button.GetRect().ScreenRect().X));

    public abstract void MakeOn(HeadlessHost host);

    public sealed record Click(Vector2 Point) : Gesture
    {
        public override void MakeOn(HeadlessHost host) => host.Click(Point);
    }

    public sealed record Drag(Vector2 From, Vector2 To) : Gesture
    {
        public override void MakeOn(HeadlessHost host) => host.Drag(From, To, frames: 3);
    }

    /// <param name="Notch">1 to zoom in, -1 to zoom out.</param>
    public sealed record Wheel(int Notch) : Gesture
    {
        public override void MakeOn(HeadlessHost host) => host.TurnWheel(Screen.Size / 2f, Notch);
    }
}
