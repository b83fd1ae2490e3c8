using Direction = Brindle.UI.Data.UIAnimationGenericWidget.EWidgetAnimationDirection;

namespace Brindle.Content.Views;

/// <summary>The standard ways in which a view comes and goes, as in <c>view.Fading()</c>.</summary>
public static class Motions
{
    /// <summary>A view takes no input while it moves, so this also swallows a double click's second half.</summary>
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.2f;

    private const float WidgetTravel = 240f;

    public static FasterUIAnimation FadeIn(float seconds = ShowSeconds) =>
        new UIAnimationAlpha { animationTime = seconds };

    public static FasterUIAnimation FadeOut(float seconds = HideSeconds) =>
        new UIAnimationAlpha { animationTime = seconds, animationDirection = EAnimationDirection.Out };

    public static T Fading<T>(this T view) where T : FasterUIView => view.Animated(FadeIn(), FadeOut());

    /// <param name="travel">How far the view must move to be off the screen.</param>
    public static T FromLeft<T>(this T view, float travel = WidgetTravel) where T : FasterUIView =>
        view.Sliding(Direction.FromLeftToRight, travel);

    /// <inheritdoc cref="FromLeft"/>
    public static T FromRight<T>(this T view, float travel = WidgetTravel) where T : FasterUIView =>
        view.Sliding(Direction.FromRightToLeft, travel);

    /// <inheritdoc cref="FromLeft"/>
    public static T FromTop<T>(this T view, float travel = WidgetTravel) where T : FasterUIView =>
        view.Sliding(Direction.FromTopToBottom, travel);

    /// <inheritdoc cref="FromLeft"/>
    public static T FromBottom<T>(this T view, float travel = WidgetTravel) where T : FasterUIView =>
        view.Sliding(Direction.FromBottomToTop, travel);

    public static T Animated<T>(this T view, FasterUIAnimation? show, FasterUIAnimation? hide) where T : FasterUIView
    {
        (view.ShowAnim, view.HideAnim) = (show, hide);
        return view;
    }

    /// <summary>Gives a view one animation, made once for each direction.</summary>
    public static T Animated<T>(this T view, Func<EAnimationDirection, FasterUIAnimation> make)
        where T : FasterUIView =>
        view.Animated(make(EAnimationDirection.In), make(EAnimationDirection.Out));

    private static T Sliding<T>(this T view, Direction side, float travel) where T : FasterUIView =>
        view.Animated(usage => new UIAnimationGenericWidget
        {
            animationTime = usage == EAnimationDirection.In ? ShowSeconds : HideSeconds,
            offset = travel,
            animationDirection = side,
            animationUsage = usage,
        });
}
