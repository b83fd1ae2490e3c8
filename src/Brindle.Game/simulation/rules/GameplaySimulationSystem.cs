/*
 * Holds a start callback that every process reset clears, and refuses to save, since SaveMatch
 * always throws.
 */
namespace Brindle.Simulation;

/// <summary>The rules of a match.</summary>
public sealed class GameplaySimulationSystem : IEngineSystem
{
    static GameplaySimulationSystem() => ProcessState.OnReset(() => OnGameStarted = null);

    public static Action? OnGameStarted { get; set; }

    public void SaveMatch() => throw new InvalidOperationException("No match is running.");
}
