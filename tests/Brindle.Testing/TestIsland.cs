using Brindle.Content.Tables;

namespace Brindle.Testing;

/// <summary>
/// An island with its views and nothing else: no rules run, so a test sets the territories as it likes.
/// </summary>
public sealed class TestIsland
{
    public TestIsland(uint seed) => Ready = Build(seed);

    public Task Ready { get; }

    public RegionMapSystem Store { get; } = SystemProvider.GetSystem<RegionMapSystem>();

    public RegionMapInterfaceSystem System { get; } = SystemProvider.GetSystem<RegionMapInterfaceSystem>();

    public RegionMapInteractionSystem Interaction { get; } = SystemProvider.GetSystem<RegionMapInteractionSystem>();

    public Dictionary<int3, TerritoryInterfaceHandler> Views { get; private set; } = [];

    /// <summary>Changes a territory in the store and shows the change, as a step of the match would.</summary>
    public void Change(int3 key, Func<TerritoryData, TerritoryData> change)
    {
        Store[key] = change(Store[key]);
        System.Invoke();
    }

    /// <summary>Tells every view of a click on one territory.</summary>
    public void Click(int3 key)
    {
        foreach (TerritoryInterfaceHandler view in Views.Values)
            view.OnTerritoryClicked(Store[key]);
    }

    private async Task Build(uint seed)
    {
        await UniqueAssetData.Default.LoadData(DataAssets.Label);
        await MapGraphics.CreatePools().Init();
        Metadata_InitialData table = new SimulationDataObject().GetData();
        table.InitRuntimeData(DifficultyLevel.EASY);
        GMapData map = MapSettings.CreateMap();
        map.Init(table);
        Transform pivot = new SceneObject("Map").Transform;
        pivot.Position = MapSettings.Pivot;

        IslandLayout island =
            await IslandLayout.Generate(seed, pivot, map, MapSettings.CreateNoise(), MapGraphics.Create(), Store);
        foreach ((int3 key, TerritoryData record) in island.Territories)
            Store.m_UnmanageRegionMapper[key] = record;
        Views = island.Visuals.regionGInterfaces;
        Interaction.Init(island.Interaction);
        await System.AsyncInit(island.Visuals);
    }
}
