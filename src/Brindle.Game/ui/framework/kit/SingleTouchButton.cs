namespace Brindle.UI.FasterUI;

/// <summary>A button that sounds when clicked, and ignores a click made with a second finger on the screen.</summary>
public abstract class SingleTouchButton : Button
{
    public sealed override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable || Touchscreen.Touches.Count != 1)
            return;
        RaiseClicked();
        PlayTap();
    }

    protected abstract void PlayTap();
}
