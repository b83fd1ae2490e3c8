namespace Brindle.Map;

/// <summary>Turns the pointer events on a territory into events that carry a copy of its record.</summary>
public sealed class TerritoryEventHandler(int3 key, RegionMapSystem store, RegionMapInteractionSystem interaction)
    : Component, IPointerClickHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    private MeshCollider? m_Collider;

    static TerritoryEventHandler() =>
        ProcessState.OnReset(() => (OnTerritoryClicked, OnTerritoryDroped, OnTerritoryOver) = (null, null, null));

    /// <summary>A tap; a pan or a pinch that ends on a territory is none.</summary>
    public static event Action<TerritoryData>? OnTerritoryClicked;

    /// <summary>Something was dragged onto a territory and let go.</summary>
    public static event Action<TerritoryData>? OnTerritoryDroped;

    /// <summary>A pressed pointer came over a territory, whether or not it drags anything.</summary>
    public static event Action<TerritoryData>? OnTerritoryOver;

    private TerritoryData Record => store.GetData(key, out TerritoryData record) ? record : default;

    /// <summary>Tells every listener of a tap that the player did not make.</summary>
    public static void RaiseClicked(TerritoryData territory) => OnTerritoryClicked?.Invoke(territory);

    public void PostInit() => m_Collider = Object.Get<MeshCollider>();

    /// <summary>Decides whether the pointer reaches the territory at all; needs <see cref="PostInit"/>.</summary>
    public void EnableInteraction(bool enable) =>
        (m_Collider ?? throw new InvalidOperationException("The ground has not been built yet.")).Enabled = enable;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Touchscreen.Touches.Count != 1 || !InputSystem.Instance.ValidClick)
            return;
        AudioDispatcher.Dispatch(AudioEvent.TerritorySelected);
        OnTerritoryClicked?.Invoke(Record);
    }

    public void OnDrop(PointerEvent pointer) => OnTerritoryDroped?.Invoke(Record);

    public void OnPointerEnter(PointerEvent pointer) => OnTerritoryOver?.Invoke(Record);

    public void OnPointerExit(PointerEvent pointer) =>
        interaction.ReportTerritoryDragStateAction(key, ETerritoryDragState.Exit, ETerritoryDragAction.None);

    protected override void OnDestroy() => AudioDispatcher.Unregister(AudioEvent.TerritorySelected);
}
