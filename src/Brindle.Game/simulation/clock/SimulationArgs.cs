/*
 * Hands the clock its coroutine runner and the match's tuning table.
 */
namespace Brindle.Simulation;

public sealed class SimulationArgs : EngineSystemArgs
{
    public required MonoRunner runner;
    public required SimulationDataObject simData;
    public Dictionary<int3, TerritoryInterfaceHandler>? regionGInterfaces;
}
