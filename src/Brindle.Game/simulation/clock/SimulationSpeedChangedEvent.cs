namespace Brindle.Simulation;

public struct SimulationSpeedChangedEvent : IEvent
{
    /// <summary>The speed now in force, which is <c>Paused</c> during a pause.</summary>
    public ESimulationSpeed simulationSpeed;
}
