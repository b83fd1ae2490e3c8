/*
 * Carries a unit from a view to a territory by one finger. OnBeginDrag claims the static
 * s_Dragging slot, which all such views share, and subscribes to the territory events; OnDrag then
 * moves the icon through Carry, and OnTerritoryOver marks the territory below as valid or not. A
 * drop, a lifted finger, the back key, lost focus, a pause or the view's disappearance all lead to
 * EndDrag, which undoes what OnBeginDrag set up. Subclasses supply the icon's handling through
 * PickUp, Carry, Drop and PutBack.
 */
namespace Brindle.UI.Match;

/// <summary>A view from which units are dragged onto territories. Only one such drag is on at a time.</summary>
public abstract class UnitDragView : HudView,
    IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IBackKeyHandler
{
    private static UnitDragView? s_Dragging;

    private int m_Finger;
    private int3? m_Hovered;

    /// <summary>
    /// The slot is static and outlives any view, so a reset has to clear it: a leftover would keep
    /// isDragged true and OnBeginDrag would refuse further drags.
    /// </summary>
    static UnitDragView() => ProcessState.OnReset(() => s_Dragging = null);

    /// <summary>Whether any unit is being dragged.</summary>
    public static bool isDragged => s_Dragging is not null;

    protected bool IsDragging => s_Dragging == this;

    /// <summary>The kind of unit that is dragged from here.</summary>
    protected virtual CombatUnitType Unit => CombatUnitType.Fighter;

    private static RegionMapInteractionSystem Interaction => SystemProvider.GetSystem<RegionMapInteractionSystem>();

    public override void OnViewCreated() => navController.AddBackKeyHandler(this);

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnBeginDrag(PointerEvent pointer)
    {
        // PickUp comes last because it may have effects of its own, as in UnitStock, which also
        // brings the view to the front; a refused drag must not get that far.
        if (isDragged || Status != ViewStatus.ACTIVE || !PickUp(pointer))
            return;
        (s_Dragging, m_Finger) = (this, pointer.FingerId);
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        // Lets raycasts through to the territories, which the icon under the finger would
        // otherwise cover.
        CanvasGroupComponent.BlocksRaycasts = false;
        TerritoryEventHandler.OnTerritoryDroped += OnTerritoryDroped;
        TerritoryEventHandler.OnTerritoryOver += OnTerritoryOver;
        if (Unit == CombatUnitType.Den)
            EventBuffer.Dispatch<DenBeganDragEvent>();
        else
            EventBuffer.Dispatch<FighterBeganDragEvent>();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging && pointer.FingerId == m_Finger)
            Carry(pointer.Delta / CanvasRoot.ScaleFactor);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // After a drop has ended the drag, EndDrag finds nothing to do here and returns false.
        if (pointer.FingerId == m_Finger)
            EndDrag();
    }

    public bool TryHandleBackKey() => EndDrag();

    public override void OnLoseFocus() => EndDrag();

    /// <summary>Takes hold of the unit under a pointer; false when there is none.</summary>
    protected abstract bool PickUp(PointerEvent pointer);

    /// <param name="movement">In canvas units.</param>
    protected abstract void Carry(Vector2 movement);

    /// <summary>The unit was let go over a territory that has room for it.</summary>
    protected abstract void Drop(TerritoryData territory);

    /// <summary>Returns the dragged icon to its place, however the drag ended.</summary>
    protected abstract void PutBack();

    /// <summary>Ends this view's drag; false, with nothing done, when it has none.</summary>
    protected bool EndDrag()
    {
        if (!IsDragging)
            return false;
        // Must precede Release, which clears m_Hovered and with it the territory whose marking has
        // to go.
        if (m_Hovered is { } hovered)
            Interaction.ReportTerritoryDragStateAction(hovered, ETerritoryDragState.Exit, ETerritoryDragAction.None);
        Release();
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        CanvasGroupComponent.BlocksRaycasts = true;
        PutBack();
        if (Unit == CombatUnitType.Den)
            EventBuffer.Dispatch<DenEndedDragEvent>();
        else
            EventBuffer.Dispatch<FighterEndedDragEvent>();
        return true;
    }

    protected override void OnViewBeforeDisappear() => EndDrag();

    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            EndDrag();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The static slot and event subscriptions would otherwise hold on to the destroyed view.
        if (IsDragging)
            Release();
    }

    /// <summary>
    /// A territory with a fighter but no den, in status SETTLED, has room for a den but not for a
    /// fighter.
    /// </summary>
    private bool HasRoom(TerritoryData territory) => Unit == CombatUnitType.Den
        ? territory is
        {
            existsDen: false,
            occupationStatus: OcuppationStatus.MIGRATING or OcuppationStatus.SETTLED or OcuppationStatus.SENTIENT,
        }
        : territory is { existsFighter: false, isCoolingDown: false };

    private void OnTerritoryOver(TerritoryData territory)
    {
        if (Touchscreen.Touches.Count != 1)
            return;
        m_Hovered = territory.index;
        Interaction.ReportTerritoryDragStateAction(
            territory.index,
            HasRoom(territory) ? ETerritoryDragState.Valid : ETerritoryDragState.Invalid,
            Unit == CombatUnitType.Den ? ETerritoryDragAction.PlaceDen : ETerritoryDragAction.PlaceFighter);
    }

    private void OnTerritoryDroped(TerritoryData territory)
    {
        // Drop has to run before EndDrag: UnitStock.Drop reads the icon's position to tell whether
        // it has left home, and PutBack resets that position. Without room nothing is dropped, but
        // the drag ends all the same.
        if (HasRoom(territory))
            Drop(territory);
        EndDrag();
    }

    private void Release()
    {
        (s_Dragging, m_Hovered) = (null, null);
        TerritoryEventHandler.OnTerritoryDroped -= OnTerritoryDroped;
        TerritoryEventHandler.OnTerritoryOver -= OnTerritoryOver;
    }
}
