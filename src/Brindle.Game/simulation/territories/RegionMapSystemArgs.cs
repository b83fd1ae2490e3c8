namespace Brindle.Simulation;

public sealed class RegionMapSystemArgs : EngineSystemArgs
{
    public required int gridDensityCount;

    /// <summary>Cells to a row, and rows.</summary>
    public required int2 gridDensity;

    public required SimulationDataObject sData;

    /// <summary>The territories as they were generated.</summary>
    public required Dictionary<int3, TerritoryData> territories;

    public required Metadata_UpgradeData uData;
    public required Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces;
}
