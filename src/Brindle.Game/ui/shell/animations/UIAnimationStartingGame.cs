namespace Brindle.UI.Data;

/// <summary>Brings the island up out of black while the title drops in.</summary>
public sealed class UIAnimationStartingGame : FasterUIAnimation<UIStartingGame>
{
    public float animationDuration = 0.5f;

    protected override IEnumerator<Wait> Play(UIStartingGame view)
    {
        Curve easeOut = Tween.EaseOut;
        view.CanvasGroupComponent.Alpha = 1f;
        return Curve.Linear.Steps(animationDuration, progress =>
        {
            view.titleContainer.SlideFrom(0f, 500f, easeOut.Evaluate(progress));
            view.background.Color = Color.Black.WithAlpha(1f - progress);
        });
    }
}
