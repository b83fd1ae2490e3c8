namespace Brindle.UI.Match;

/// <summary>Fades an event in, its story from above and its choices from below.</summary>
public sealed class UIAnimationEvent : FasterUIAnimation<UIGameEvent>
{
    private const float Travel = 500f;

    public float animationTime = 0.5f;
    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(UIGameEvent view)
    {
        yield return Tween.Ease(animationTime, animationDirection, shown =>
        {
            view.TitleContainer.SlideFrom(0f, Travel, shown);
            view.CellsContainer.SlideFrom(0f, -Travel, shown);
            view.CanvasGroupComponent.Alpha = shown;
        });
    }
}
