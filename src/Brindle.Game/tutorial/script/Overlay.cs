namespace Brindle.Tutorial;

/// <summary>
/// Puts the tutorial's panels beside whatever they are about, and keeps them there and on the screen.
/// </summary>
internal sealed class Overlay
{
    private const float ArrowScale = 0.6f;
    private const float PointingDown = 180f;

    // In canvas units.
    private const float Gap = 44f;
    private const float ScreenMargin = 24f;
    private const float HoleSlack = 8f;
    private const float TopBarRoom = 144f;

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
    /// Shows a text until it is clicked. The pointer's direction also says on which side the box stands.
    /// </summary>
    public Task Explain(string key, Target subject, ArrowDir pointer) => ShowHintBox(key, subject, pointer, hole: null);

    /// <summary>Shows a text until the button that it points at is clicked.</summary>
    public Task Invite(int slide, Target button, ArrowDir pointer) =>
        ShowHintBox(Slide(slide), button, pointer, button);

    /// <summary>Blocks everything but one element, until that is clicked.</summary>
    public async Task AwaitClick(Target element)
    {
        UITutorialArrowAndBlocker panel = Show<UITutorialArrowAndBlocker>(view =>
        {
            Rect hole = Padded(element(), HoleSlack);
            Vector2 arrow = view.GetArrowSizeNormalized();
            bool above = hole.Max.Y + arrow.Y < 1f - Units(ScreenMargin).Y;
            float y = above ? hole.Max.Y + arrow.Y * ArrowScale : hole.Y - arrow.Y * ArrowScale;
            view.SetInput(hole.Center, hole.Size);
            view.SetArrow(hole.Center with { Y = y }, above ? PointingDown : 0f, ArrowScale);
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

    /// <summary>Takes the captions and arrows away.</summary>
    public void Clear()
    {
        Hide<UITutorialHint>();
        Hide<UITutorialArrow>();
        Hide<UITutorialDraggingArrow>();
    }

    private static Vector2 Units(float canvasUnits) => new Vector2(canvasUnits) / CanvasRoot.Size;

    private static Rect Padded(Rect rect, float units) => new(rect.Min - Units(units), rect.Size + Units(units) * 2f);

    /// <summary>The centre of a box whose pointer reaches a subject; without a pointer it stands to the left.</summary>
    private static Vector2 Beside(Rect subject, Vector2 size, ArrowDir pointer)
    {
        Vector2 towardsSubject = pointer == ArrowDir.NONE ? Vector2.UnitX : pointer.Heading();
        Vector2 centre = subject.Center - towardsSubject * ((subject.Size + size) / 2f + Units(Gap));
        Vector2 margin = size / 2f + Units(ScreenMargin);
        return Vector2.Clamp(centre, margin, Vector2.One - margin);
    }

    private async Task ShowHintBox(string key, Target subject, ArrowDir pointer, Target? hole)
    {
        UITutorialHintAndPointer panel = Show<UITutorialHintAndPointer>(view =>
        {
            Vector2 size = view.BoxSize;
            Vector2 centre = Beside(subject(), size, pointer);
            Rect input = hole is null ? new Rect(centre - size / 2f, size) : Padded(hole(), HoleSlack);
            view.SetHintBox(centre, size, pointer, getInput: true, showTapMessage: hole is null);
            view.SetInput(input.Center, input.Size);
            view.AimPointerAt(subject().Center);
        });
        panel.SetHintMessage(key);
        await Clicked(panel);
        Hide<UITutorialHintAndPointer>();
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
