namespace Brindle.Engine.Canvas;

/// <summary>A control that raises an event when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            RaiseClicked();
    }

    /// <summary>Runs the click's actions, whether or not the player could.</summary>
    public void RaiseClicked() => Clicked?.Invoke();
}
