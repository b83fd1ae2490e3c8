/*
 * Drives the prompt's opacity and its content's height from one eased value, so both finish
 * together, and the direction decides whether it enters or leaves.
 */
namespace Brindle.UI.Data;

/// <summary>Fades the prompt while its content rises from below.</summary>
public sealed class UIAnimationPrompt : FasterUIAnimation<UIPopupPrompt>
{
    public EAnimationDirection animationDirection;
    public float animationDuration = 0.5f;

    protected override IEnumerator<Wait> Play(UIPopupPrompt view)
    {
        yield return Tween.Ease(animationDuration, animationDirection, shown =>
        {
            view.CanvasGroupComponent.Alpha = shown;
            view.Content.SlideFrom(0f, -1000f, shown);
        });
    }
}
