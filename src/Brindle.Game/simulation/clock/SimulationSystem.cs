namespace Brindle.Simulation;

/// <summary>The match's clock.</summary>
public sealed class SimulationSystem : IEngineSystem
{
    public ESimulationSpeed speed { get; set; } = ESimulationSpeed.Normal;

    public Metadata_InitialData GetSimData() => throw new InvalidOperationException("No match is running.");

    public bool GetSimulationPauseState() => speed == ESimulationSpeed.Paused;
}
