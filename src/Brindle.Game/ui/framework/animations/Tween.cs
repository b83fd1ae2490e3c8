namespace Brindle.UI.Data;

/// <summary>The steps that view animations are made of.</summary>
public static class Tween
{
    /// <summary>The distance at which the reveal shader has uncovered the whole screen.</summary>
    public const float FullyRevealed = 3f;

    public const string RevealDistance = "_DistanceThreshold";
    public const string RevealAspect = "_AspectRatio";

    public static Curve EaseOut => UniqueAssetData.Default.RequireAsset<AnimationCurves>().EaseOut;

    public static Curve EaseIn => UniqueAssetData.Default.RequireAsset<AnimationCurves>().EaseIn;

    /// <summary>Eases how far something is shown from 0 to 1.</summary>
    public static Wait Ease(float seconds, Action<float> apply) => EaseOut.Play(seconds, apply);

    /// <summary>Eases how far something is shown: from 0 to 1 on the way in, from 1 to 0 on the way out.</summary>
    public static Wait Ease(float seconds, EAnimationDirection direction, Action<float> apply) =>
        Ease(seconds, progress => apply(direction.Shown(progress)));

    /// <summary>Uncovers or covers a graphic that is drawn with the reveal shader.</summary>
    public static Wait Reveal(Graphic background, float seconds, EAnimationDirection direction)
    {
        background.SetFloat(RevealAspect, 1f / Screen.Aspect);
        return Ease(seconds, direction, shown => background.SetFloat(RevealDistance, shown * FullyRevealed));
    }

    /// <summary>How far a view is shown at some progress of its transition.</summary>
    public static float Shown(this EAnimationDirection direction, float progress) =>
        direction == EAnimationDirection.In ? progress : 1f - progress;

    /// <summary>Places a part between a point off screen, at 0, and its parent's middle, at 1.</summary>
    public static void SlideFrom(this Transform part, float x, float y, float shown) =>
        part.LocalPosition = new Vector3(x, y, 0f) * (1f - shown);
}
