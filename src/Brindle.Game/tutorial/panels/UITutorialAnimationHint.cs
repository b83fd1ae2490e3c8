namespace Brindle.Tutorial;

/// <summary>Fades a hint while its box springs up or shrinks away.</summary>
public class UITutorialAnimationHint : FasterUIAnimation<FasterUIView>
{
    public float animationTime = 1f;
    public EAnimationDirection animationDirection;

    protected virtual Transform BoxOf(FasterUIView view) => ((UITutorialHint)view).box;

    protected override IEnumerator<Wait> Play(FasterUIView view)
    {
        Curve bounce = UniqueAssetData.Default.RequireAsset<AnimationCurves>().Bounce;
        yield return Tween.Ease(animationTime, t =>
        {
            view.CanvasGroupComponent.Alpha = animationDirection.Shown(t);
            BoxOf(view).LocalScale =
                new Vector3(animationDirection == EAnimationDirection.In ? bounce.Evaluate(t) : 1f - t);
        });
    }
}

/// <summary>The same for the blocking hint, which must go on covering the screen while its box is small.</summary>
public sealed class UITutorialAnimationHintAndPointer : UITutorialAnimationHint
{
    protected override Transform BoxOf(FasterUIView view) => ((UITutorialHintAndPointer)view).m_HintBox;
}
