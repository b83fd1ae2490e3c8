/*
 * Plays the account screen's transition by revealing its background image in the chosen direction,
 * with a pause on the side where the image is uncovered.
 */
namespace Brindle.UI.Data;

/// <summary>Uncovers or covers the account screen's background.</summary>
public sealed class UIAnimationAccountManager : FasterUIAnimation<UIAccountManager>
{
    public float introTime;

    /// <summary>The pause after uncovering, and before covering.</summary>
    public float animationTime;
    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(UIAccountManager view)
    {
        // The group is made opaque at once, since the reveal works on the image and not on this
        // alpha.
        view.CanvasGroupComponent.Alpha = 1f;
        if (animationDirection == EAnimationDirection.Out)
            yield return Wait.Seconds(animationTime);
        yield return Tween.Reveal(view.backgroundImage, introTime, animationDirection);
        if (animationDirection == EAnimationDirection.In)
            yield return Wait.Seconds(animationTime);
    }
}
