namespace Brindle.UI.Match;

/// <summary>Drops a hint's message and its button in from above.</summary>
public sealed class UIAnimationHint : FasterUIAnimation<UIHint>
{
    /// <summary>How far above the middle of the view each part comes to rest.</summary>
    public const float MessageRest = 233f, ButtonRest = -13f;

    private const float MessageAway = 720f, ButtonAway = 900f;

    public float animationTime = 0.4f;
    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(UIHint view)
    {
        yield return Tween.Ease(animationTime, animationDirection, shown =>
        {
            view.MessagePanel.LocalPosition = Space.Up * Scalar.LerpUnclamped(MessageAway, MessageRest, shown);
            view.ButtonPanel.LocalPosition = Space.Up * Scalar.LerpUnclamped(ButtonAway, ButtonRest, shown);
        });
    }
}
