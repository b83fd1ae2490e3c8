/*
 * Slides a view along one axis between a point to one side and its parent's middle. Play works out
 * the side point once, then Tween.Ease drives SlideFrom with how far the view is shown. On the way
 * out animationUsage turns that value round, so the same path runs backwards.
 */
namespace Brindle.UI.Data;

/// <summary>Slides any view in from a side, or out to it.</summary>
public sealed class UIAnimationGenericWidget : FasterUIAnimation<FasterUIView>
{
    public float animationTime;
    public float offset;
    public EWidgetAnimationDirection animationDirection;
    public EAnimationDirection animationUsage;

    public enum EWidgetAnimationDirection
    {
        FromLeftToRight,
        FromRightToLeft,
        FromTopToBottom,
        FromBottomToTop,
    }

    /// <summary>
    /// With an offset of 500, FromLeftToRight gives (-500, 0): In moves the view right from there
    /// to 0, and Out moves it left again.
    /// </summary>
    private Vector2 OffPosition => offset * animationDirection switch
    {
        EWidgetAnimationDirection.FromLeftToRight => -Vector2.UnitX,
        EWidgetAnimationDirection.FromRightToLeft => Vector2.UnitX,
        EWidgetAnimationDirection.FromTopToBottom => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    public override void SkipToShown(FasterUIView view) => view.Transform.LocalPosition = Vector3.Zero;

    protected override IEnumerator<Wait> Play(FasterUIView view)
    {
        Vector2 off = OffPosition;
        yield return Tween.Ease(animationTime, animationUsage, shown => view.Transform.SlideFrom(off.X, off.Y, shown));
    }
}
