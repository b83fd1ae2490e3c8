namespace Brindle.Simulation;

/// <summary>The match's clock.</summary>
public sealed class SimulationSystem : IEngineSystem
{
    public ESimulationSpeed speed { get; set; } = ESimulationSpeed.Normal;

    public bool GetSimulationPauseState() => speed == ESimulationSpeed.Paused;
}
