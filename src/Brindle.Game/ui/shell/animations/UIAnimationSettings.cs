/*
 * Moves the settings in or out with one tween that drives opacity, both slides and the scroll
 * position.
 */
namespace Brindle.UI.Data;

/// <summary>Fades and slides the settings, and scrolls them back to the top whichever way they go.</summary>
public sealed class UIAnimationSettings : FasterUIAnimation<UISettings>
{
    public float animationDuration = 0.5f;
    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(UISettings view)
    {
        view.background.SetActive(animationDirection == EAnimationDirection.In);
        // Read once before the tween, so that each step blends from a fixed start: from 0.4, a
        // progress of 0.5 gives 0.7.
        float scrolledTo = view.scrollRect.VerticalNormalizedPosition;
        yield return Tween.Ease(animationDuration, progress =>
        {
            float shown = view.CanvasGroupComponent.Alpha = animationDirection.Shown(progress);
            view.scrollContainer.SlideFrom(0f, -1000f, shown);
            view.scrollbarContainer.SlideFrom(1000f, 0f, shown);
            // Uses progress and not shown, so the scroll ends at 1 in both directions.
            view.scrollRect.VerticalNormalizedPosition = Scalar.Lerp(scrolledTo, 1f, progress);
        });
    }
}
