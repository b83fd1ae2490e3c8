namespace Brindle.Testing;

/// <summary>Something done with the mouse, in screen pixels.</summary>
public abstract record Gesture
{
    public sealed record Click(Vector2 Point) : Gesture;

    public sealed record Drag(Vector2 From, Vector2 To) : Gesture;

    /// <param name="Notch">1 to zoom in, -1 to zoom out.</param>
    public sealed record Wheel(int Notch) : Gesture;
}

/// <summary>A newcomer who does whatever the tutorial's overlays show, with the mouse alone.</summary>
public sealed class TutorialPlayer(HeadlessHost host)
{
    private const float PatienceSeconds = 90f;
    private const int MostMoves = 120;
    private const int MostNotches = 60;

    public static bool HasWon => Shown<UIWin>() is not null;

    public bool DoublesClicks { get; init; }

    /// <summary>Called before each move with the number of moves made so far.</summary>
    public Action<int>? BeforeMove { get; init; }

    public int Moves { get; private set; }

    public static T? Shown<T>() where T : FasterUIView => Find<T>() is { Status: ViewStatus.ACTIVE } view ? view : null;

    /// <summary>What the screen asks for right now, if anything.</summary>
    public static Gesture? Asked()
    {
        if (Shown<UIEvolution>() is { } evolution)
            return ClickOn(ButtonsOf(evolution).LastOrDefault());
        if (Find<UIConfirmTerritory>() is { IsShowing: true } question)
            return ClickOn(
                ButtonsOf(question).OfType<CustomEvoButton>().FirstOrDefault(b => b != question.cancelButton));
        if (((BlockingPanel?)Shown<UITutorialHintAndPointer>() ?? Shown<UITutorialArrowAndBlocker>()) is { } panel)
            return ClickOn(panel.m_BtnResponse);
        if (Shown<UITutorialDraggingArrow>() is { } hand)
            return new Gesture.Drag(hand.InitialPoint * Screen.Size, hand.FinalPoint * Screen.Size);
        if (Shown<UITutorialArrow>()?.viewRT.ScreenRect() is { } arrow)
            return new Gesture.Click(arrow.Center with { Y = arrow.Y });
        return Shown<UITutorialHint>()?.m_Message.LabelKey switch
        {
            "tutorial_slide_10" => new Gesture.Wheel(1),
            "tutorial_slide_14" => new Gesture.Wheel(-1),
            _ => null,
        };
    }

    /// <summary>Plays to the win screen, or until it has made a number of moves.</summary>
    public void Play(int moves = int.MaxValue)
    {
        for (; Moves < moves; Moves++)
        {
            host.RunUntil(() => HasWon || Asked() is not null, PatienceSeconds, $"something to do after move {Moves}");
            if (HasWon)
                return;
            if (Moves > MostMoves)
                throw new TimeoutException(
                    $"The tutorial is stuck at: {string.Join(" | ", CanvasProbe.VisibleTexts())}");
            BeforeMove?.Invoke(Moves);
            Make(Asked());
            host.RunSeconds(0.25f);
        }
    }

    private static T? Find<T>() where T : FasterUIView =>
        Scenes.Find<FasterUINavigation>() is { } navigation && navigation.GetView(out T? view) ? view : null;

    private static IEnumerable<Button> ButtonsOf(FasterUIView view) =>
        view.Status == ViewStatus.ACTIVE ? view.Object.FindAllInChildren<Button>().Where(CanvasProbe.CanReach) : [];

    private static Gesture.Click? ClickOn(Button? button) =>
        button is not null && CanvasProbe.CanReach(button) ? new Gesture.Click(CanvasProbe.PointOn(button)) : null;

    private void Make(Gesture? gesture)
    {
        switch (gesture)
        {
            case Gesture.Click click when DoublesClicks:
                host.DoubleClick(click.Point);
                break;
            case Gesture.Click click:
                host.Click(click.Point);
                break;
            case Gesture.Drag drag:
                host.Drag(drag.From, drag.To);
                break;
            case Gesture.Wheel wheel:
                for (int turned = 0; Asked() == wheel && turned < MostNotches; turned++)
                {
                    host.TurnWheel(Screen.Size / 2f, wheel.Notch);
                    host.RunSeconds(0.1f);
                }

                break;
        }
    }
}
