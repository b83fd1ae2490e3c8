namespace Brindle.Simulation;

/// <summary>Everything that the rules of a match work on.</summary>
public class GameplaySimulationSystemArgs : EngineSystemArgs
{
    public required RegionMapSystem regionMapSystem;
    public required SimulationDataObject simulationData;
    public required Metadata_UpgradeData upgradeData;
    public required FasterUINavigation navigation;
    public required SimulationSystem simulationSystem;

    /// <summary>Hosts the rules' routines, so that they end with the scene.</summary>
    public required MonoRunner monoRunner;

    public required Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces;

    /// <summary>The match's tuning values and live state.</summary>
    public Metadata_InitialData Table => simulationData.GetData();
}
