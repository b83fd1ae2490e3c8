namespace Brindle.UI.Data;

/// <summary>Fades any view. It needs no data asset, so it also serves before those are loaded.</summary>
public sealed class UIAnimationAlpha : FasterUIAnimation<FasterUIView>
{
    public float animationTime = 1f;
    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(FasterUIView view) => Curve.Linear.Steps(
        animationTime, progress => view.CanvasGroupComponent.Alpha = animationDirection.Shown(progress));
}
