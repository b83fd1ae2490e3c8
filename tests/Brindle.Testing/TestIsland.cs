using Brindle.Content.Tables;

namespace Brindle.Testing;

/// <summary>
/// An island with its views and nothing else: no rules run, so a test sets the territories as it likes.
/// </summary>
public sealed class TestIsland
{
    public TestIsland(uint seed)
    {
        Chance.Seed((int)seed);
        var table = new Metadata_InitialData();
        table.Init();
        table.InitRuntimeData(DifficultyLevel.EASY);
        (GMapData map, NoiseData noise) = (MapSettings.CreateMap(), MapSettings.CreateNoise());
        map.Init(table);
        noise.Seed = (int)seed;

        (Vector3 origin, Vector2 hex) = (MapSettings.FirstCell, HexGrid.GetHexSize(map.CellRadius));
        Vector3 corner = origin + new Vector3(hex.X, 0f, -hex.Y) / 2f;
        var size = new Vector2(hex.X * (map.GridDensity.x + 0.5f), hex.Y * (0.75f * map.GridDensity.y + 0.25f));
        new RegionDataProvider(seed, map, origin).Compute(out uint[] seeds, out var positions, out var territories);
        var tessellator = new RegionTessellator(
            noise.cellDensity, origin, corner, new Vector2(map.GridDensity.x, map.GridDensity.y) * hex.Y, map, noise);
        tessellator.AsyncCompute(seeds, positions, out var points, out var innerPoints, out var hulls);
        foreach ((int3 key, TerritoryData record) in territories)
            Store.m_UnmanageRegionMapper[key] = record;

        Ready = Build(tessellator, new RegionMapInterfaceSystemArgs
        {
            parent = new SceneObject("Map").Transform,
            origin = origin,
            mapData = map,
            graphicsData = MapGraphics.Create(),
            noiseData = noise,
            positions = positions,
            tessellationSamplePoints = points,
            innerTessellationSamplePoints = innerPoints,
            hullTessellationControl = hulls,
            regionSystem = Store,
            hexGridOriginUV = corner + Space.Forward * size.Y,
            hexGridUVSize = size,
            seed = seed,
            regionGInterfaces = Views,
            gObjCollection = positions.ToDictionary(cell => cell.Key, cell => CellAt(cell.Value)),
        });
    }

    public Task Ready { get; }

    public RegionMapSystem Store { get; } = SystemProvider.GetSystem<RegionMapSystem>();

    public RegionMapInterfaceSystem System { get; } = SystemProvider.GetSystem<RegionMapInterfaceSystem>();

    public RegionMapInteractionSystem Interaction { get; } = SystemProvider.GetSystem<RegionMapInteractionSystem>();

    public Dictionary<int3, TerritoryInterfaceHandler> Views { get; } = [];

    /// <summary>Changes a territory in the store and shows the change, as a step of the match would.</summary>
    public void Change(int3 key, Func<TerritoryData, TerritoryData> change)
    {
        Store.m_UnmanageRegionMapper[key] = change(Store.m_UnmanageRegionMapper[key]);
        System.Invoke();
    }

    /// <summary>Tells every view of a click on one territory.</summary>
    public void Click(int3 key)
    {
        foreach (TerritoryInterfaceHandler view in Views.Values)
            view.OnTerritoryClicked(Store.m_UnmanageRegionMapper[key]);
    }

    private static SceneObject CellAt(Vector3 centre)
    {
        var cell = new SceneObject("Cell");
        cell.Transform.Position = centre;
        return cell;
    }

    private async Task Build(RegionTessellator tessellator, RegionMapInterfaceSystemArgs args)
    {
        await UniqueAssetData.Default.LoadData(DataAssets.Label);
        await tessellator.ComputeAwaiter();
        Interaction.Init(new RegionMapInteractionSystemArgs
        {
            mapData = args.mapData,
            regionSystem = Store,
            gObjCollection = args.gObjCollection,
            regionGInterfaces = Views,
        });
        await System.AsyncInit(args);
    }
}
