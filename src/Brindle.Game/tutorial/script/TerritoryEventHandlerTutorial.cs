namespace Brindle.Tutorial;

/// <summary>Lets the script hear of the drags and drops on an object.</summary>
public sealed class TerritoryEventHandlerTutorial
    : Component, IDropHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action? onDrop;
    public Action? onDrag;
    public Action? onEndDrag;
    public Action? onBeginDrag;

    public void OnDrop(PointerEvent pointer) => onDrop?.Invoke();

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke();

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke();

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke();
}
