namespace Brindle.UI.Match;

/// <summary>A view of a match that listens to the event bus for as long as it exists, shown or not.</summary>
public abstract class HudView : FasterUIView
{
    private Action? m_StopListening;

    protected static SimulationSystem Simulation => SystemProvider.GetSystem<SimulationSystem>();

    protected static RegionMapSystem Map => SystemProvider.GetSystem<RegionMapSystem>();

    protected static TerritoryInterfaceHandler ViewOf(int3 territory) =>
        SystemProvider.GetSystem<RegionMapInterfaceSystem>().GetTerritoryInterfaceHandler(territory)!;

    protected void Listen<T>(Action<T> handler) where T : struct, IEvent
    {
        Action<IEvent?> subscriber = payload => handler(payload is T value ? value : default);
        EventBuffer.Register<T>(subscriber);
        m_StopListening += () => EventBuffer.Unregister<T>(subscriber);
    }

    /// <summary>Hears true when any drag of a unit begins, and false when it ends.</summary>
    protected void ListenForDrags(Action<bool> dragging)
    {
        Listen<FighterBeganDragEvent>(_ => dragging(true));
        Listen<DenBeganDragEvent>(_ => dragging(true));
        Listen<FighterEndedDragEvent>(_ => dragging(false));
        Listen<DenEndedDragEvent>(_ => dragging(false));
    }

    protected override void OnDestroy() => m_StopListening?.Invoke();
}
