namespace Brindle.Simulation;

/// <summary>The store of the match's territories.</summary>
public sealed class RegionMapSystem : IEngineSystem
{
    public readonly Dictionary<int3, TerritoryData> m_UnmanageRegionMapper = [];

    /// <summary>The ids of the upgrades that wait to take effect on each territory, oldest first.</summary>
    public readonly Dictionary<int3, Queue<string>> upgradesList = [];

    /// <summary>The tuning values of each territory, which its upgrades change.</summary>
    public readonly Dictionary<int3, Metadata_LocalTerritoryData> territoryMetadata = [];

    /// <summary>Cells to a row, and rows.</summary>
    public int2 GridSize { get; private set; }

    public bool GetData(int3 key, out TerritoryData territory) => m_UnmanageRegionMapper.TryGetValue(key, out territory);
}
