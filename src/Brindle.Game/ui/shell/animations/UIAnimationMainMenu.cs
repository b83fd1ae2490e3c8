/*
 * Moves the main menu's buttons in turn between their resting positions and a point below them, in
 * the direction set.
 */
namespace Brindle.UI.Data;

/// <summary>Raises or lowers the main menu's buttons, one after the other.</summary>
public sealed class UIAnimationMainMenu : FasterUIAnimation<UIMainMenu>
{
    private const float SecondsPerButton = 0.1f;
    private const float Drop = 500f;

    public EAnimationDirection animationDirection;

    protected override IEnumerator<Wait> Play(UIMainMenu view)
    {
        view.CanvasGroupComponent.Alpha = 1f;
        // All buttons take their starting pose first, or later ones would jump when their turn
        // came.
        for (int i = 0; i < view.buttons.Length; i++)
            Place(view, i, animationDirection.Shown(0f));
        foreach ((int index, Transform button) in view.buttons.Index())
        {
            // Hidden buttons are skipped, so they add no delay.
            if (button.Object.ActiveInHierarchy)
                yield return Tween.Ease(SecondsPerButton, animationDirection, shown => Place(view, index, shown));
        }
    }

    /// <summary>
    /// A shown value of 0 puts the button 500 below its rest, 0.5 puts it 250 below, and 1 at rest.
    /// </summary>
    private static void Place(UIMainMenu view, int button, float shown) =>
        view.buttons[button].LocalPosition = view.ButtonsInitialPosition[button] - Space.Up * Drop * (1f - shown);
}
