/*
 * Puts the host through random input, one move per call of Act. Act draws a move from a weighted
 * list, notes it and runs it; most moves take their points from Aim, which also notes what lies
 * under each point. MonkeyTrial calls Act in bouts and reads the notes through RecentMoves when
 * something throws. Moves, points and frame counts are drawn from the one Random passed in, so
 * adding, dropping or reordering a draw changes the whole run that a seed gives.
 */
namespace Brindle.Testing;

/// <summary>Works the mouse, the keys and the window at random, mostly where there is something to hit.</summary>
public sealed class Monkey
{
    /// <summary>
    /// The queue is cut at twice this number, 28 entries, since a move with one aim leaves two: its
    /// name and its target. Drags and double aims leave more, so fewer moves may fit.
    /// </summary>
    private const int RememberedMoves = 14;

    private static readonly int2[] s_WindowSizes =
        [new(1280, 720), new(1920, 1080), new(640, 360), new(1024, 768), new(2560, 1080), new(700, 900)];

    private readonly HeadlessHost m_Host;
    private readonly Random m_Random;
    private readonly Action[] m_Moves;
    private readonly Queue<string> m_Recent = [];

    public Monkey(HeadlessHost host, Random random)
    {
        (m_Host, m_Random) = (host, random);
        (int Weight, Action Move)[] repertoire =
        [
            (30, ClickButton),
            (12, ClickTerritory),
            (5, ClickAnywhere),
            (8, DoubleClick),
            (5, ClickTwoThings),
            (14, DragToTerritory),
            (4, DragAnywhere),
            (2, Pinch),
            (4, TurnWheel),
            (6, host.PressEscape),
            (2, LoseFocus),
            (1, Minimise),
            (1, Resize),
            (6, Linger),
        ];
        // Each move is repeated by its weight, so an even pick favours the heavy ones. The weights
        // add up to 100, which makes ClickButton's 30 a chance of 30 in 100.
        m_Moves = [.. repertoire.SelectMany(entry => Enumerable.Repeat(entry.Move, entry.Weight))];
    }

    /// <summary>The latest moves, oldest first.</summary>
    public IEnumerable<string> RecentMoves => m_Recent;

    /// <summary>Makes one move, and as often as not follows it at once with the next.</summary>
    public void Act()
    {
        Action move = Pick(m_Moves);
        // Noted before the move runs, so a move that throws is still in the list, with the view it
        // started from.
        Remember($"\n  {WayOn.Whereabouts} {move.Method.Name}");
        move();
        // The first draw is 0 or 1, so half the time the product is 0; otherwise it is 0 to 19
        // frames.
        m_Host.RunFrames(m_Random.Next(2) * m_Random.Next(20));
    }

    private void ClickButton() => m_Host.Click(Aim(Targets.Buttons()));

    private void ClickTerritory() => m_Host.Click(Aim(Targets.Territories()));

    private void ClickAnywhere() => m_Host.Click(Aim([]));

    private void DoubleClick() => m_Host.DoubleClick(AimAtAnything());

    // Both are chosen first, so the second click lands on whatever the first has put there.
    private void ClickTwoThings()
    {
        (Vector2 first, Vector2 second) = (AimAtAnything(), AimAtAnything());
        m_Host.Click(first);
        m_Host.Click(second);
    }

    private void DragToTerritory() => Drag(Aim(Targets.Handles()), Aim(Targets.Territories(covered: true)));

    private void DragAnywhere() => Drag(AimAtAnything(), Aim([]));

    private void Drag(Vector2 from, Vector2 to)
    {
        // The button stays down after the drag, so that one time in four something else happens
        // while it is still held.
        m_Host.Drag(from, to, frames: m_Random.Next(1, 10), release: false);
        if (m_Random.Next(4) == 0)
        {
            Action interruption = Pick<Action>([m_Host.PressEscape, LoseFocus, Minimise, Resize, TurnWheel, Linger]);
            Remember($"with {interruption.Method.Name}");
            interruption();
        }

        m_Host.Release();
    }

    private void Pinch()
    {
        const int SecondFinger = 1;
        // Both points are chosen before the press, which may change what can be hit. The second
        // finger goes up where it came down; only the first moves.
        Vector2 second = AimAtAnything();
        m_Host.Press(AimAtAnything());
        Touchscreen.ReportDown(SecondFinger, second);
        m_Host.MoveTo(Aim([]));
        Touchscreen.ReportUp(SecondFinger, second);
        m_Host.RunFrames(m_Random.Next(3));
        m_Host.Release();
    }

    private void TurnWheel() => m_Host.TurnWheel(Aim([]), m_Random.Next(-6, 7));

    private void LoseFocus()
    {
        m_Host.Loop.SetFocused(false);
        m_Host.RunFrames(m_Random.Next(5));
        m_Host.Loop.SetFocused(true);
    }

    private void Minimise()
    {
        // Unlike LoseFocus, no frames are run between these calls.
        m_Host.Loop.SetFocused(false);
        m_Host.Loop.SetPaused(true);
        m_Host.Loop.SetPaused(false);
        m_Host.Loop.SetFocused(true);
    }

    private void Resize()
    {
        (int width, int height) = Pick(s_WindowSizes);
        Screen.Resize(width, height);
    }

    private void Linger() => m_Host.RunFrames(m_Random.Next(60));

    private Vector2 AimAtAnything() => Aim(m_Random.Next(3) > 0 ? Targets.Buttons() : Targets.Territories());

    /// <summary>One of some points; anywhere on the screen when there are none.</summary>
    private Vector2 Aim(List<Vector2> points)
    {
        // An empty list is also how callers ask for a random point.
        Vector2 point = points.Count > 0
            ? Pick(points)
            : new Vector2(m_Random.NextSingle(), m_Random.NextSingle()) * Screen.Size;
        // Looked up when aiming, not when clicking, so a note can name something that an earlier
        // click has since replaced.
        SceneObject? hit = Raycaster.HitAt(point)?.Object;
        Remember($"'{PointerDispatch.Receiver<Control>(hit)?.Name ?? hit?.Name}'");
        return point;
    }

    private void Remember(string detail)
    {
        m_Recent.Enqueue(detail);
        if (m_Recent.Count > RememberedMoves * 2)
            m_Recent.Dequeue();
    }

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and the index then throws.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[m_Random.Next(choices.Count)];
}
