namespace Brindle.UI.Data;

/// <summary>Raises the three difficulty cards, each at a pace of its own, while the title drops in.</summary>
public sealed class UIAnimationDifficulty : FasterUIAnimation<UIDifficulty>
{
    /// <summary>The anchored height at which the cards come to rest.</summary>
    public const float RestY = -180f;

    private const float StartY = -680f;

    public float minAnimationTime;
    public float maxAnimationTime;

    protected override IEnumerator<Wait> Play(UIDifficulty view)
    {
        view.CanvasGroupComponent.Alpha = 1f;
        float longest = 0f;
        foreach (RectTransform card in new[] { view.easyButton, view.normalButton, view.hardButton })
        {
            float seconds = Chance.Range(minAnimationTime, maxAnimationTime);
            longest = MathF.Max(longest, seconds);
            view.StartRoutine(Tween.EaseOut.Steps(seconds, shown =>
                card.AnchoredPosition = card.AnchoredPosition with { Y = Scalar.LerpUnclamped(StartY, RestY, shown) }));
        }

        view.StartRoutine(Tween.EaseOut.Steps(maxAnimationTime, shown => view.title.SlideFrom(0f, 500f, shown)));
        yield return Wait.Seconds(longest);
    }
}
