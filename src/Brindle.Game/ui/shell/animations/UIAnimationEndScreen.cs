namespace Brindle.UI.Data;

/// <summary>How the win and lose screens begin: title and content meet, then the picture slides in.</summary>
public abstract class UIAnimationEndScreen<TView> : FasterUIAnimation<TView> where TView : UIEndScreen
{
    /// <summary>The seconds of each step.</summary>
    public float animationDuration;

    protected IEnumerator<Wait> Arrive(TView view, Transform detail, float detailFromX)
    {
        detail.SlideFrom(detailFromX, 0f, 0f);
        yield return Tween.Ease(animationDuration, shown =>
        {
            view.CanvasGroupComponent.Alpha = shown;
            view.titleTransform.SlideFrom(0f, 500f, shown);
            view.contentTransform.SlideFrom(0f, -1000f, shown);
        });
        yield return Tween.Ease(animationDuration, shown => detail.SlideFrom(detailFromX, 0f, shown));
    }
}
