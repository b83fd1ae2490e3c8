namespace Brindle.UI.Match;

/// <summary>Refreshes the HUD's widgets on a clock of its own, which a pause of the match does not stop.</summary>
public sealed class UIGameplayUpdateSystem(SimulationSystem simulationSystem) : IEngineSystem<GameplayUpdateArgs>
{
    private const float AwaitTime = 1f, FastAwaitTime = 0.5f;

    private readonly SimulationEventDispatcher m_Widgets = new();
    private bool m_Paused;

    public void Init(GameplayUpdateArgs args) => args.runner.StartCoroutineCommand(Refresh());

    /// <summary>There is nothing to free: the routine ends with the scene's runner.</summary>
    public void OnDisposeEngine()
    {
    }

    public void Register(ISimulationEvent sEvent) => m_Widgets.Register(sEvent);

    public void Unregister(ISimulationEvent sEvent) => m_Widgets.Unregister(sEvent);

    public void Pause() => m_Paused = true;

    public void Resume() => m_Paused = false;

    private IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            if (!m_Paused)
                m_Widgets.Dispatch();
            yield return Wait.Seconds(simulationSystem.speed == ESimulationSpeed.Normal ? AwaitTime : FastAwaitTime);
        }
    }
}
