namespace Brindle.Simulation;

/// <summary>The store of the match's territories.</summary>
public sealed class RegionMapSystem : IEngineSystem
{
    public readonly Dictionary<int3, TerritoryData> m_UnmanageRegionMapper = [];

    public bool GetData(int3 key, out TerritoryData territory) => m_UnmanageRegionMapper.TryGetValue(key, out territory);
}
