/*
 * Animates the upgrades screen in either direction. Play poses the parts at their starting point,
 * then runs the background's reveal before the slide on the way in and after it on the way out;
 * SkipToShown sets the end state at once.
 */
namespace Brindle.UI.Data;

/// <summary>Uncovers the upgrades screen's background, then slides its parts in; a hide plays that backwards.</summary>
public sealed class UIAnimationUpgrades : FasterUIAnimation<UIUpgrades>
{
    private const float HiddenAlpha = 0.01f;

    public float introTime = 0.5f;
    public float animationTime;
    public EAnimationDirection animationDirection;

    public override void SkipToShown(FasterUIView view)
    {
        var screen = (UIUpgrades)view;
        screen.BackgroundImage.SetFloat(Tween.RevealDistance, Tween.FullyRevealed);
        Pose(screen, 1f);
    }

    protected override IEnumerator<Wait> Play(UIUpgrades view)
    {
        // Posed before the first wait, or the parts would stand at their old place while the
        // background is uncovered.
        Pose(view, animationDirection.Shown(0f));
        LockCloseButton(view, true);
        if (animationDirection == EAnimationDirection.In)
            yield return Tween.Reveal(view.BackgroundImage, introTime, animationDirection);
        yield return Tween.Ease(animationTime, animationDirection, shown => Pose(view, shown));
        if (animationDirection == EAnimationDirection.Out)
            yield return Tween.Reveal(view.BackgroundImage, introTime, animationDirection);
        LockCloseButton(view, false);
    }

    private static void LockCloseButton(UIUpgrades view, bool locked)
    {
        // Leaves the button alone when the tutorial's script controls it.
        if (view.controlHideButton)
            view.CloseButton.Interactable = !locked;
    }

    private static void Pose(UIUpgrades view, float shown)
    {
        // The alpha runs from 0.01 to 1, so halfway, at 0.5, it is 0.505.
        view.CanvasGroupContainer.Alpha = Scalar.Lerp(HiddenAlpha, 1f, shown);
        view.TabsContainer.SlideFrom(0f, -500f, shown);
        view.UpgradeDetailsContainer.SlideFrom(1000f, 0f, shown);
        view.BuyDetailsContainer.SlideFrom(1000f, 0f, shown);
        view.DominanceHistoryContainer.SlideFrom(0f, -700f, shown);
    }
}
