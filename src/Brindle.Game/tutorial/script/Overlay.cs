namespace Brindle.Tutorial;

/// <summary>
/// Puts the tutorial's panels beside whatever they are about, and keeps them there and on the screen.
/// </summary>
internal sealed class Overlay
{
    private const float ArrowScale = 0.6f;
    private const float PointingDown = 180f;

    // The sides and corners of a hole, in the order in which an arrow would best stand there.
    private static readonly Vector2[] s_ArrowSides =
        [new(0f, 1f), new(1f, 0f), new(-1f, 0f), new(1f, 1f), new(-1f, 1f), new(0f, -1f), new(1f, -1f), new(-1f, -1f)];

    private static readonly float[] s_Slides = [0f, 1f, -1f];

    // Fractions of an arrow's size, tried in turn where a full one would cover words.
    private static readonly float[] s_ArrowShrinks = [1f, 0.75f, 0.5f];

    // In canvas units.
    private const float Gap = 44f;
    private const float ScreenMargin = 24f;
    private const float HoleSlack = 8f;
    private const float TopBarRoom = 144f;

    // A panel as wide or as tall as half the screen holds a screen's worth of things, not one gauge.
    private const float LargestGauge = 0.5f;

    // An arrow across a panel's edge is worse than one over a few words: it seems to point out of or into the panel.
    private const float StraddlePenalty = 0.05f;

    // How far a pointer's tip reaches into what it points at, so that it plainly touches it.
    private const float TipOverlap = 6f;

    // Where a box without a pointer may stand, in the order tried: the subject lies that way from it.
    private static readonly ArrowDir[] s_FreeSides = [ArrowDir.NONE, ArrowDir.LEFT, ArrowDir.UP, ArrowDir.DOWN];

    private readonly FasterUINavigation m_Navigation;
    private readonly CancellationToken m_Lifetime = Scenes.Lifetime;
    private readonly Dictionary<Type, Action> m_Layouts = [];

    public Overlay(FasterUINavigation navigation, MonoRunner runner)
    {
        m_Navigation = navigation;
        runner.StartLateUpdateCommand(() =>
        {
            foreach (Action layOut in m_Layouts.Values)
                layOut();
        });
    }

    public static string Slide(int number) => $"tutorial_slide_{number}";

    /// <summary>
    /// Shows a text until it is clicked. The pointer's direction also says on which side the box stands, unless
    /// <paramref name="towards"/> says where the subject lies from the box.
    /// </summary>
    public Task Explain(string key, Target subject, ArrowDir pointer, ArrowDir? towards = null) =>
        ShowHintBox(key, subject, pointer, hole: null, towards ?? pointer);

    /// <summary>Shows a text until the button that it points at is clicked.</summary>
    public Task Invite(int slide, Target button, ArrowDir pointer) =>
        ShowHintBox(Slide(slide), button, pointer, button, pointer);

    /// <summary>Blocks everything but one element, until that is clicked.</summary>
    public async Task AwaitClick(Target element)
    {
        UITutorialArrowAndBlocker panel = Show<UITutorialArrowAndBlocker>(view =>
        {
            Rect hole = Padded(element(), HoleSlack);
            view.SetInput(hole.Center, hole.Size);
            (Vector2 centre, float degrees, float scale) =
                ArrowBeside(hole, view.m_ArrowBaseSize * ArrowScale / CanvasRoot.Size, view.Transform);
            view.SetArrow(centre, degrees, ArrowScale * scale);
        });
        await Clicked(panel);
        Hide<UITutorialArrowAndBlocker>();
    }

    /// <summary>A text over something, which blocks nothing.</summary>
    public void Caption(int slide, Target subject) => Show<UITutorialHint>(view =>
    {
        // High enough to leave room for an arrow or a hand beneath it.
        Rect kept = Padded(subject(), Gap * 2f);
        Vector2 centre = Beside(kept, view.Size, ArrowDir.DOWN);
        float belowTopBar = 1f - Units(TopBarRoom).Y - view.Size.Y / 2f;
        view.SetHintBox(centre with { Y = Math.Min(centre.Y, belowTopBar) }, view.Size);
    }).SetHintMessage(Slide(slide));

    public void PointAt(Target subject) => Show<UITutorialArrow>(view =>
        view.SetArrow(subject().Center + Vector2.UnitY * view.GetSize().Y / 2f, PointingDown, ArrowScale));

    public void ShowDrag(Target from, Target to)
    {
        const float Tilt = 12f;
        UITutorialDraggingArrow hand = Show<UITutorialDraggingArrow>(view =>
            (view.InitialPoint, view.FinalPoint) = (from().Center, to().Center));
        hand.SetArrow(hand.InitialPoint, 0f, ArrowScale);
        hand.Animate(hand.InitialPoint, hand.FinalPoint, Tilt, -Tilt);
    }

    /// <summary>A point at an offset from where the hand last ended its gesture.</summary>
    public Target FromLastDrop(Vector2 offset)
    {
        UITutorialDraggingArrow? hand = m_Navigation.GetView(out UITutorialDraggingArrow? shown) ? shown : null;
        Vector2 point = (hand?.FinalPoint ?? new Vector2(0.5f)) + offset;
        return () => new Rect(point, Vector2.Zero);
    }

    /// <summary>Takes the captions and arrows away.</summary>
    public void Clear()
    {
        Hide<UITutorialHint>();
        Hide<UITutorialArrow>();
        Hide<UITutorialDraggingArrow>();
    }

    /// <summary>
    /// Where an arrow points at a hole from: above it if it can, else from another side or corner, and smaller if
    /// need be, since an arrow over the words and icons beside what it points at hides what they say, and an arrow
    /// across a panel's edge reads as pointing at something else. Where no place is free, the one that covers the
    /// fewest words.
    /// </summary>
    private static (Vector2 Centre, float Degrees, float Scale) ArrowBeside(
        Rect hole, Vector2 fullArrow, Transform panel)
    {
        Rect screen = Padded(new Rect(Vector2.Zero, Vector2.One), -ScreenMargin);
        List<Rect> words = WordsOnScreen.Find(except: panel);
        List<Rect> panels = WordsOnScreen.Panels(except: panel);
        (Vector2 Centre, float Degrees, float Scale) best =
            (hole.Center with { Y = hole.Min.Y - fullArrow.Y / 2f }, 0f, 1f);
        float fewest = float.PositiveInfinity;
        foreach (float scale in s_ArrowShrinks)
        {
            Vector2 arrow = fullArrow * scale;
            foreach ((Vector2 side, float slide) in s_ArrowSides.SelectMany(side => s_Slides.Select(s => (side, s))))
            {
                // Along a side the arrow may also slide to either end of it.
                Vector2 along = side.X == 0f || side.Y == 0f ? new Vector2(side.Y, side.X) : Vector2.Zero;
                Vector2 centre = hole.Center + side * (hole.Size + arrow) / 2f
                    + along * slide * Vector2.Abs(hole.Size - arrow) / 2f;
                var place = new Rect(centre - arrow / 2f, arrow);
                if (!WordsOnScreen.Holds(screen, place))
                    continue;
                float covered = WordsOnScreen.Covered(place, words, allowed: hole)
                    + (WordsOnScreen.Straddles(place, panels) ? StraddlePenalty : 0f);
                if (covered < fewest)
                    (best, fewest) = ((centre, MathF.Atan2(side.X, -side.Y) * Scalar.RadiansToDegrees, scale), covered);
                if (covered == 0f)
                    return best;
            }
        }

        return best;
    }

    private static Vector2 Units(float canvasUnits) => new Vector2(canvasUnits) / CanvasRoot.Size;

    private static Rect Padded(Rect rect, float units) => new(rect.Min - Units(units), rect.Size + Units(units) * 2f);

    private async Task ShowHintBox(string key, Target subject, ArrowDir pointer, Target? hole, ArrowDir towards)
    {
        (Vector2 Screen, ArrowDir Side)? chosen = null;
        UITutorialHintAndPointer panel = Show<UITutorialHintAndPointer>(view =>
        {
            Vector2 size = view.BoxSize;
            Rect about = subject();
            Vector2 centre;
            if (pointer == ArrowDir.NONE)
            {
                // The side is chosen once for a window, so that the box does not jump about as things move.
                if (chosen?.Screen != Screen.Size)
                    chosen = (Screen.Size, FreeSide(about, size, towards, view.Transform));
                centre = Beside(about, size, chosen.Value.Side);
            }
            else
            {
                centre = Touching(Gauge(about, view.Transform), size, view.TipOffset(pointer, size), pointer);
            }

            Rect input = hole is null ? new Rect(centre - size / 2f, size) : Padded(hole(), HoleSlack);
            view.SetHintBox(centre, size, pointer, getInput: true, showTapMessage: hole is null);
            view.SetInput(input.Center, input.Size);
            view.AimPointerAt(about.Center);
        });
        panel.SetHintMessage(key);
        await Clicked(panel);
        Hide<UITutorialHintAndPointer>();
    }

    /// <summary>
    /// The centre of a box whose pointer's tip, a given offset from its centre, reaches a little way into its subject:
    /// a corner's pointer stands on the top or bottom side, so it reaches the subject from above or below.
    /// </summary>
    private static Vector2 Touching(Rect subject, Vector2 size, Vector2 tipOffset, ArrowDir pointer)
    {
        Vector2 heading = pointer.Heading();
        Vector2 pointing = heading is { X: not 0f, Y: not 0f } ? heading with { X = 0f } : heading;
        Vector2 into = Vector2.Min(Units(TipOverlap), subject.Size / 2f);
        Vector2 tip = subject.Center - pointing * (subject.Size / 2f - into);
        return OnScreen(tip - tipOffset, size);
    }

    /// <summary>
    /// The small panel that holds a subject, such as a gauge round its bar, or else the subject: a pointer's tip
    /// stops at the panel's edge, since inside it would cover the words that name the subject.
    /// </summary>
    private static Rect Gauge(Rect subject, Transform panel)
    {
        Rect gauge = subject;
        foreach (Rect holder in WordsOnScreen.Panels(except: panel))
        {
            if (!WordsOnScreen.Holds(holder, subject))
                continue;
            bool small = holder.Width < LargestGauge && holder.Height < LargestGauge;
            if (small && holder.Width * holder.Height > gauge.Width * gauge.Height)
                gauge = holder;
        }

        return gauge;
    }

    /// <summary>
    /// Where a box without a pointer may stand beside its subject: the side asked for if it has one, else the first
    /// of left, right, below and above where the box fits on the screen and covers none of its words and pictures.
    /// </summary>
    private static ArrowDir FreeSide(Rect subject, Vector2 size, ArrowDir towards, Transform panel)
    {
        if (towards != ArrowDir.NONE)
            return towards;
        Rect margins = Padded(new Rect(Vector2.Zero, Vector2.One), -ScreenMargin);
        var screen = new Rect(margins.Min, margins.Size - Units(TopBarRoom) * Vector2.UnitY);
        List<Rect> shown = WordsOnScreen.Find(except: panel);
        ArrowDir fewest = s_FreeSides[0];
        float least = float.PositiveInfinity;
        foreach (ArrowDir side in s_FreeSides)
        {
            Vector2 centre = Unclamped(subject, size, side);
            var box = new Rect(centre - size / 2f, size);
            float covered = WordsOnScreen.Covered(box, shown, allowed: subject)
                + (WordsOnScreen.Holds(screen, box) ? 0f : 1f);
            if (covered < least)
                (fewest, least) = (side, covered);
        }

        return fewest;
    }

    /// <summary>The centre of a box from which a subject lies one way; with none given it stands to the left.</summary>
    private static Vector2 Beside(Rect subject, Vector2 size, ArrowDir towards) =>
        OnScreen(Unclamped(subject, size, towards), size);

    private static Vector2 Unclamped(Rect subject, Vector2 size, ArrowDir towards)
    {
        Vector2 towardsSubject = towards == ArrowDir.NONE ? Vector2.UnitX : towards.Heading();
        return subject.Center - towardsSubject * ((subject.Size + size) / 2f + Units(Gap));
    }

    private static Vector2 OnScreen(Vector2 centre, Vector2 size)
    {
        Vector2 margin = size / 2f + Units(ScreenMargin);
        return Vector2.Clamp(centre, margin, Vector2.One - margin);
    }

    private Task Clicked(BlockingPanel panel)
    {
        var click = new TaskCompletionSource();
        panel.onCloseCallback = () => click.TrySetResult();
        return click.Task.WaitAsync(m_Lifetime);
    }

    private T Show<T>(Action<T> layOut) where T : FasterUIView
    {
        T view = m_Navigation.ShowPanel(animated: true, layOut);
        m_Layouts[typeof(T)] = () => layOut(view);
        m_Navigation.ShowPanel<UIWidgetExitTutorial>();
        return view;
    }

    private void Hide<T>() where T : FasterUIView
    {
        m_Layouts.Remove(typeof(T));
        m_Navigation.HidePanel<T>();
    }
}
