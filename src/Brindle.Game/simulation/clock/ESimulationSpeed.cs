/*
 * Names the clock's speeds; SimulationSystem passes their numbers to the map views.
 */
namespace Brindle.Simulation;

public enum ESimulationSpeed
{
    Paused = 0,
    Normal = 1,
    Fast = 2,
    Faster = 3,
}
