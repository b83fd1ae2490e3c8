/*
 * Turns one finger's per-frame touches into handler calls. Follow refreshes the single
 * PointerEvent that the handlers share, updates the entered objects, then presses or drags, and
 * last releases. Press chooses the receivers and stores them, so Drag and Release still address
 * them after the finger has moved off. Release clears that state because Pointers reuses the track
 * for the finger's next press.
 */
using static Brindle.Engine.Input.PointerDispatch;

namespace Brindle.Engine.Input;

/// <summary>Follows one finger from press to release and raises its events.</summary>
internal sealed class PointerTrack
{
    private readonly PointerEvent m_Pointer = new();
    /// <summary>
    /// Holds the object under the pointer and its ancestors, whether or not they have handlers.
    /// </summary>
    private readonly List<SceneObject> m_Entered = [];
    /// <summary>
    /// The object still owed a pointer-up; null once EndPress has sent it.
    /// </summary>
    private SceneObject? m_Pressed;
    private SceneObject? m_ClickTarget;

    private SceneObject? Under => m_Pointer.Hit?.Object;

    public void Follow(Touch touch)
    {
        (m_Pointer.FingerId, m_Pointer.Position) = (touch.FingerId, touch.Position);
        m_Pointer.Delta = touch.DeltaPosition;
        m_Pointer.Hit = touch.Phase == TouchPhase.Canceled ? null : Raycaster.HitAt(touch.Position);
        MoveOver(Under);

        if (touch.Phase == TouchPhase.Began)
            Press();
        else if (touch.DeltaPosition != Vector2.Zero)
            Drag();
        // Not part of the chain above: a release can carry a last movement, which is dragged
        // first.
        if (touch.IsOver)
            Release();
    }

    private void Press()
    {
        (m_Pointer.PressPosition, m_Pointer.PressHit) = (m_Pointer.Position, m_Pointer.Hit);
        (m_Pointer.IsDragging, m_Pointer.UseDragThreshold) = (false, true);
        m_ClickTarget = Receiver<IPointerClickHandler>(Under);
        // The click target stands in when nothing handles the press, so an up handler on it still
        // hears the end.
        m_Pressed = Receiver<IPointerDownHandler>(Under) ?? m_ClickTarget;
        m_Pointer.Dragged = Receiver<IDragHandler>(Under);
        Send<IPointerDownHandler>(m_Pressed, m_Pointer, static (to, pointer) => to.OnPointerDown(pointer));
        Send<IPotentialDragHandler>(m_Pointer.Dragged, m_Pointer, static (to, pointer) => to.OnPotentialDrag(pointer));
    }

    private void Drag()
    {
        if (m_Pointer.Dragged is not { } dragged)
            return;
        if (!m_Pointer.IsDragging)
        {
            // Measured from the press, not per frame: at a threshold of 10, moving 6 pixels and
            // then 5 the same way starts the drag at 11.
            float travel = Vector2.Distance(m_Pointer.Position, m_Pointer.PressPosition);
            if (m_Pointer.UseDragThreshold && travel < Pointers.DragThreshold)
                return;
            m_Pointer.IsDragging = true;
            Send<IBeginDragHandler>(dragged, m_Pointer, static (to, pointer) => to.OnBeginDrag(pointer));

            // A button inside a list gives its press up once the list begins to move.
            if (m_Pressed != dragged)
                EndPress();
            // An object that takes both drags and clicks stays the click target, so a drag
            // released over it clicks and raises no drop.
            if (m_ClickTarget != dragged)
                m_ClickTarget = null;
        }

        Send<IDragHandler>(dragged, m_Pointer, static (to, pointer) => to.OnDrag(pointer));
    }

    // A cancelled touch lies over nothing, so it clicks and drops nothing.
    private void Release()
    {
        EndPress();
        if (m_ClickTarget is not null && m_ClickTarget == Receiver<IPointerClickHandler>(Under))
            Send<IPointerClickHandler>(m_ClickTarget, m_Pointer, static (to, pointer) => to.OnPointerClick(pointer));
        else if (m_Pointer.IsDragging)
            Send<IDropHandler>(Receiver<IDropHandler>(Under), m_Pointer, static (to, pointer) => to.OnDrop(pointer));
        if (m_Pointer.IsDragging)
            Send<IEndDragHandler>(m_Pointer.Dragged, m_Pointer, static (to, pointer) => to.OnEndDrag(pointer));

        // Comes before the clearing, so exit handlers can still read the drag and the press.
        MoveOver(null);
        (m_ClickTarget, m_Pointer.Dragged, m_Pointer.Hit, m_Pointer.PressHit) = (null, null, null, null);
        m_Pointer.IsDragging = false;
    }

    private void EndPress()
    {
        Send<IPointerUpHandler>(m_Pressed, m_Pointer, static (to, pointer) => to.OnPointerUp(pointer));
        m_Pressed = null;
    }

    private void MoveOver(SceneObject? target)
    {
        for (int i = 0; i < m_Entered.Count; i++)
        {
            SceneObject entered = m_Entered[i];
            if (IsWithin(target, entered))
                continue;
            // Stepping back keeps the entry that slides into this slot from being skipped.
            m_Entered.RemoveAt(i--);
            Send<IPointerExitHandler>(entered, m_Pointer, static (to, pointer) => to.OnPointerExit(pointer));
        }

        // Stops at the first ancestor already entered: moving between two children of a panel
        // exits one and enters the other, and the panel hears nothing.
        for (; target is not null && !m_Entered.Contains(target); target = target.Transform.Parent?.Object)
        {
            m_Entered.Add(target);
            Send<IPointerEnterHandler>(target, m_Pointer, static (to, pointer) => to.OnPointerEnter(pointer));
        }
    }

    /// <summary>
    /// An object counts as within itself, and null is within nothing, so MoveOver(null) exits
    /// everything.
    /// </summary>
    private static bool IsWithin(SceneObject? inner, SceneObject outer) =>
        inner is not null && (inner == outer || IsWithin(inner.Transform.Parent?.Object, outer));
}
