/*
 * Plays the tutorial by turning what is on the screen into mouse gestures. Play waits until Asked
 * finds a gesture or the win screen shows, lets BeforeMove run, makes the gesture and gives the
 * game a moment to react. Asked reads only the active views, so no script of the tutorial's steps
 * is kept here.
 */
namespace Brindle.Testing;

/// <summary>A newcomer who does whatever the tutorial's overlays show, with the mouse alone.</summary>
public sealed class TutorialPlayer(HeadlessHost host)
{
    private const float PatienceSeconds = 90f;
    private const int MostMoves = 120;
    /// <summary>
    /// Counts the first notch, which is made before the loop in Make.
    /// </summary>
    private const int MostNotches = 60;

    public static bool HasWon => Shown<UIWin>() is not null;

    public bool DoublesClicks { get; init; }

    /// <summary>Called before each move with the number of moves made so far.</summary>
    public Action<int>? BeforeMove { get; init; }

    /// <summary>
    /// Kept between calls of Play, whose limit is therefore a total: Play(5) followed by Play(8)
    /// makes three more moves.
    /// </summary>
    public int Moves { get; private set; }

    public static T? Shown<T>() where T : FasterUIView => Find<T>() is { Status: ViewStatus.ACTIVE } view ? view : null;

    /// <summary>What the screen asks for right now, if anything.</summary>
    public static Gesture? Asked()
    {
        // The order of these checks is a priority: when several views are up at once, the first
        // match decides.
        if (Shown<UIEvolution>() is { } evolution)
            return Gesture.Accept(evolution);
        if (Find<UIConfirmTerritory>() is { IsShowing: true } question)
            return Gesture.Accept(question);
        if (((BlockingPanel?)Shown<UITutorialHintAndPointer>() ?? Shown<UITutorialArrowAndBlocker>()) is { } panel)
            return Gesture.ClickOn(panel.m_BtnResponse);
        // The hand's points are fractions of the screen: (0.5, 0.25) on 1280 by 720 becomes (640,
        // 180).
        if (Shown<UITutorialDraggingArrow>() is { } hand)
            return new Gesture.Drag(hand.InitialPoint * Screen.Size, hand.FinalPoint * Screen.Size);
        if (Shown<UITutorialArrow>()?.viewRT.ScreenRect() is { } arrow)
            return new Gesture.Click(arrow.Center with { Y = arrow.Y });
        // A hint on its own calls for a gesture on these two slides only. On others the null makes
        // Play wait for the next view.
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
            // Asked again rather than remembered, since BeforeMove may let the game run on.
            Make(Asked());
            host.RunSeconds(0.25f);
        }
    }

    private static T? Find<T>() where T : FasterUIView =>
        Scenes.Find<FasterUINavigation>() is { } navigation && navigation.GetView(out T? view) ? view : null;

    private void Make(Gesture? gesture)
    {
        if (gesture is Gesture.Click click && DoublesClicks)
            host.DoubleClick(click.Point);
        else
            gesture?.MakeOn(host);

        // One notch may not be enough, so the wheel turns on while the screen asks for the same
        // gesture. Asked builds a new object each time, so this comparison relies on equality by
        // value.
        for (int turned = 1; gesture is Gesture.Wheel && Asked() == gesture && turned < MostNotches; turned++)
        {
            gesture.MakeOn(host);
            host.RunSeconds(0.1f);
        }
    }
}
