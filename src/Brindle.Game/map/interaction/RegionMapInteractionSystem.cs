using System.Diagnostics.CodeAnalysis;

namespace Brindle.Map;

/// <summary>Gives every territory its pointer handler, and carries the answers to a drag back to the views.</summary>
public sealed class RegionMapInteractionSystem : IEngineSystem, IEngineSystem<RegionMapInteractionSystemArgs>
{
    private readonly Dictionary<int3, TerritoryEventHandler> m_RegionEvents = [];
    private Dictionary<int3, TerritoryInterfaceHandler> m_RegionGInterfaces = [];

    public IReadOnlyDictionary<int3, TerritoryEventHandler> RegionEvents => m_RegionEvents;

    public void Init(RegionMapInteractionSystemArgs args)
    {
        m_RegionEvents.Clear();
        m_RegionGInterfaces = args.regionGInterfaces;
        AudioDispatcher.Register(AudioEvent.TerritorySelected);
        foreach (int3 key in HexGrid.Keys(args.mapData.GridDensity))
        {
            if (!args.gObjCollection.TryGetValue(key, out SceneObject? cell))
                continue;
            args.regionSystem.GetData(key, out TerritoryData record);
            cell.Name += Describe(record);
            m_RegionEvents[key] = cell.Add(new TerritoryEventHandler(key, args.regionSystem, this));
        }
    }

    /// <summary>Lets the handlers be switched on and off; to be called once the ground has been built.</summary>
    public void PostInit()
    {
        foreach (TerritoryEventHandler handler in m_RegionEvents.Values)
            handler.PostInit();
    }

    /// <summary>Shows on a territory whether it would take the dragged unit, or ends that.</summary>
    public void ReportTerritoryDragStateAction(int3 index, ETerritoryDragState state, ETerritoryDragAction action) =>
        m_RegionGInterfaces[index].ReportTerritoryDragStateAction(state, action);

    /// <summary>Finds a territory's handler; false for a key that is off the island.</summary>
    public bool GetData(int3 key, [NotNullWhen(true)] out TerritoryEventHandler? handler) =>
        m_RegionEvents.TryGetValue(key, out handler);

    public void OnDisposeEngine() => m_RegionEvents.Clear();

    private static string Describe(TerritoryData record) =>
        record.biomeType == Biome.NONE ? ""
        : record.terrainType == Terrain.NONE ? $"|Biome:{record.biomeType}"
        : $"|Biome:{record.biomeType}|Terrain:{record.terrainType}";
}
