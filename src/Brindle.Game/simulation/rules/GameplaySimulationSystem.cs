namespace Brindle.Simulation;

/// <summary>The rules of a match.</summary>
public sealed class GameplaySimulationSystem
{
    static GameplaySimulationSystem() => ProcessState.OnReset(() => OnGameStarted = null);

    public static Action? OnGameStarted { get; set; }
}
