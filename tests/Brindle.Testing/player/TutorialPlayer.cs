namespace Brindle.Testing;

/// <summary>A newcomer who does whatever the tutorial's overlays show, with the mouse alone.</summary>
public sealed class TutorialPlayer(HeadlessHost host)
{
    private const float PatienceSeconds = 90f;

    public bool DoublesClicks { get; init; }

    /// <summary>Called before each move with the number of moves made so far.</summary>
    public Action<int>? BeforeMove { get; set; }

    public int Moves { get; private set; }

    public bool HasWon => Shown<UIWin>() is not null;

    public static T? Shown<T>() where T : FasterUIView =>
        Scenes.Find<FasterUINavigation>() is { } navigation && navigation.GetView(out T? view)
        && view.Status == ViewStatus.ACTIVE ? view : null;

    /// <summary>Plays to the win screen, or until it has made a number of moves.</summary>
    public void Play(int moves = int.MaxValue)
    {
        while (Moves < moves)
        {
            host.RunUntil(
                () => HasWon || NextMove() is not null, PatienceSeconds, $"something to do after move {Moves}");
            if (HasWon)
                return;
            BeforeMove?.Invoke(Moves);
            NextMove()?.Invoke();
            Moves++;
        }
    }

    private static Button? ButtonOf(FasterUIView view, Func<IEnumerable<Button>, Button?> pick) =>
        pick(view.Object.FindAllInChildren<Button>().Where(CanvasProbe.CanReach));

    private Action? NextMove()
    {
        if (Shown<UIEvolution>() is { } evolution)
            return ClickOn(ButtonOf(evolution, Enumerable.LastOrDefault));
        if (Shown<UIConfirmTerritory>() is { } question)
            return ClickOn(
                ButtonOf(question, all => all.OfType<CustomEvoButton>().First(b => b != question.cancelButton)));
        if (((BlockingPanel?)Shown<UITutorialHintAndPointer>() ?? Shown<UITutorialArrowAndBlocker>()) is { } panel)
            return ClickOn(panel.m_BtnResponse);
        if (Shown<UITutorialDraggingArrow>() is { } hand)
            return () => Drag(hand);
        if (Shown<UITutorialArrow>() is { } arrow)
            return () => ClickBelow(arrow.viewRT.ScreenRect());
        return Shown<UITutorialHint>() is { } hint ? () => Zoom(hint) : null;
    }

    private Action? ClickOn(Button? button) => button is null ? null : () => ClickAt(CanvasProbe.PointOn(button));

    private void ClickBelow(Rect arrow) => ClickAt(arrow.Center with { Y = arrow.Y });

    private void ClickAt(Vector2 point)
    {
        if (DoublesClicks)
            host.DoubleClick(point);
        else
            host.Click(point);
        host.RunSeconds(0.25f);
    }

    private void Drag(UITutorialDraggingArrow hand)
    {
        host.Drag(hand.InitialPoint * Screen.Size, hand.FinalPoint * Screen.Size);
        host.RunSeconds(0.5f);
    }

    private void Zoom(UITutorialHint hint)
    {
        const int MostNotches = 60;
        float notch = hint.m_Message.LabelKey == "tutorial_slide_10" ? 1f : -1f;
        for (int turned = 0; hint.IsShowing && turned < MostNotches; turned++)
        {
            host.TurnWheel(Screen.Size / 2f, notch);
            host.RunSeconds(0.1f);
        }
    }
}
