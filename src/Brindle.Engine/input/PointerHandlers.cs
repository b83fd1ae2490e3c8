namespace Brindle.Engine.Input;

// An event goes to the nearest object, from the one hit upwards, that has an enabled component handling it.

/// <summary>Hears of a press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears that its press has ended, wherever and however it did.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press and release that both fell on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears that a pressed pointer has come over it or over anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Hears that a pressed pointer has left it or was lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears of a press that may become its drag.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

/// <summary>Hears that its drag has begun.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Takes drags, and hears of each movement. The other drag events go to this handler's object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Hears that a drag was released over it, before the dragged object does.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears that its drag was released or cancelled.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears that the wheel was turned over it.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
