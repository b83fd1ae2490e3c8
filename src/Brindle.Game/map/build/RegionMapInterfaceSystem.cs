using static Brindle.Map.TerritoryInterfaceHandler;

namespace Brindle.Map;

/// <summary>
/// Builds the island that the player sees, and then keeps its territory views in step with the store.
/// </summary>
public sealed class RegionMapInterfaceSystem : IEngineSystem, IEngineSystem<RegionMapInterfaceSystemArgs>,
    IEngineSystemAsyncInit<RegionMapInterfaceSystemArgs>, ISimulationEvent
{
    private readonly List<Mesh> m_Meshes = [];
    private Dictionary<int3, TerritoryInterfaceHandler> m_TerritoryInterfaceCollection = [];
    private int3[] m_Keys = [];
    private RegionMapSystem m_RegionMapSystem = null!;
    private RegionTexture? m_RegionMapTexture;
    private IslandGround? m_Ground;

    /// <summary>Nothing can be done before <see cref="AsyncInit"/>.</summary>
    public void Init(RegionMapInterfaceSystemArgs args)
    {
    }

    /// <summary>Builds the land, the views with their scenery, and the shore. They all end with the scene.</summary>
    public async Task AsyncInit(RegionMapInterfaceSystemArgs args)
    {
        (m_TerritoryInterfaceCollection, m_RegionMapSystem) = (args.regionGInterfaces, args.regionSystem);
        m_Keys = HexGrid.Keys(args.mapData.GridDensity);
        CancellationToken scene = Scenes.Lifetime;
        scene.Register(OnDisposeEngine);

        var rivers = new RiverProcessor();
        rivers.Init(args);
        rivers.CreateRiverPoints();
        m_RegionMapTexture = new RegionTexture();
        Task painting = m_RegionMapTexture.Paint(args);
        Task<Dictionary<int3, TerritoryGround>> shaping = Job.Run(() => ShapeGround(args, rivers));
        await Task.WhenAll(painting, shaping, TerritoryViewAssets.LoadPools(args.graphicsData));
        scene.ThrowIfCancellationRequested();

        m_RegionMapTexture.Publish(args.hexGridUVSize);
        Task<Mesh[]>? shore = await BuildTerritories(args, await shaping, scene);
        await FrameBudget.WaitForTime(scene);
        if (shore is not null)
            m_Meshes.AddRange(await shore);
        Camera.Main?.Object.Find<CullingGroupCamera>()?.Init(m_TerritoryInterfaceCollection);
    }

    /// <summary>Hands every view its territory's record.</summary>
    public void Invoke()
    {
        foreach (int3 key in m_Keys)
            m_TerritoryInterfaceCollection[key].UpdateTerritory(RecordOf(key));
    }

    /// <summary>The view of a territory; none for a key that has no view.</summary>
    public TerritoryInterfaceHandler? GetTerritoryInterfaceHandler(int3 key) =>
        m_TerritoryInterfaceCollection.GetValueOrDefault(key);

    /// <summary>Plays every creature's animation at a multiple of its normal pace; 0 freezes them.</summary>
    public void ChangeAnimationSpeed(int newSpeed)
    {
        foreach (TerritoryInterfaceHandler view in m_TerritoryInterfaceCollection.Values)
        {
            foreach (ReusableCharacter creature in view.Creatures)
                creature.animator?.Speed = newSpeed;
        }
    }

    /// <summary>Frees the region texture and the island's meshes. The end of the scene does so too.</summary>
    public void OnDisposeEngine()
    {
        m_RegionMapTexture?.Dispose();
        m_Meshes.ForEach(mesh => mesh.Dispose());
        m_Meshes.Clear();
    }

    private static RandNumbersObj DealScenery(RegionMapInterfaceSystemArgs args)
    {
        var numbers = new RandNumbersObj(args.seed);
        numbers.CreateGridSeeds(args.mapData.GridDensity);
        if (args.graphicsData.ecosystemProps.TryGetValue(Ecosystem.MOUNTAIN, out EcosystemProps mountains))
            numbers.CreateRandQueueSeeds(new int2(0, mountains.terrainPropsCollection.Count));
        return numbers;
    }

    private Dictionary<int3, TerritoryGround> ShapeGround(RegionMapInterfaceSystemArgs args, RiverProcessor rivers)
    {
        var points = new GroundPoints(args, rivers);
        var grounds = new TerritoryGround[m_Keys.Length];

        // Each territory is triangulated on its own, and that is most of the wait behind the loading screen.
        Parallel.For(0, m_Keys.Length, index => grounds[index] = new TerritoryGround(
            new Triangulation(points.Of(m_Keys[index])), args.positions[m_Keys[index]], args));
        return m_Keys.Zip(grounds).ToDictionary();
    }

    /// <summary>
    /// Builds the views over several frames, so that the loading screen keeps moving. Nothing else draws random
    /// numbers while the match is loading, so their order is that of a build in one go. The shore, which stands by the
    /// first territory's view, is begun once that view is built, and its mesh is made on a worker while the others
    /// are; none when there is no such view.
    /// </summary>
    private async Task<Task<Mesh[]>?> BuildTerritories(
        RegionMapInterfaceSystemArgs args, Dictionary<int3, TerritoryGround> grounds, CancellationToken scene)
    {
        RandNumbersObj numbers = DealScenery(args);
        TerritoryInterfaceHandler.Init(args.graphicsData);
        m_Meshes.AddRange(grounds.Values.Select(ground => ground.Mesh));
        int3[] shown = Array.FindAll(m_Keys, args.gObjCollection.ContainsKey);
        m_Ground = new IslandGround(
            args.graphicsData.regionMaterial, args.parent,
            Array.ConvertAll(shown, key => (args.gObjCollection[key], grounds[key].Mesh)));
        m_Meshes.Add(m_Ground.Mesh);
        Task<Mesh[]>? shore = null;
        try
        {
            foreach (int3 key in m_Keys)
            {
                args.hullTessellationControl[key] = args.hullTessellationControl[key].Moved(args.noiseData.Raise);
                if (!args.gObjCollection.TryGetValue(key, out SceneObject? cell))
                    continue;
                await FrameBudget.WaitForTime(scene);
                TerritoryInterfaceHandler view = CreateTerritory(
                    args, key, cell, grounds[key], numbers, m_Ground.Territory(Array.IndexOf(shown, key)));
                if (key.Equals(default(int3)))
                    shore = new MapEdgeBuilder(args, grounds).Build(view, m_Ground, scene);
            }
        }
        finally
        {
            Deinit();
        }

        return shore;
    }

    private TerritoryInterfaceHandler CreateTerritory(
        RegionMapInterfaceSystemArgs args, int3 key, SceneObject cell, TerritoryGround ground, RandNumbersObj numbers,
        IslandGround.Row look)
    {
        // The island's ground draws this territory's; the cell's own renderer draws only the layer over it.
        cell.Add(new MeshRenderer { Mesh = ground.Mesh });
        cell.Add(new MeshCollider { Mesh = ground.Mesh });
        TerritoryInterfaceHandler view = cell.Add(new TerritoryInterfaceHandler(m_RegionMapSystem));
        m_TerritoryInterfaceCollection.Add(key, view);

        TerritoryData record = RecordOf(key);
        (PropsPlaceMode mode, int model) = record.biomeType == Biome.MOUNTAIN
            ? (PropsPlaceMode.SINGLE_ON_TERRITORY_CENTROID, numbers.GetQueueSeed())
            : (PropsPlaceMode.RANDOM_ON_SPAWNPOINTS, 0);
        HexHull hull = args.hullTessellationControl[key];
        view.Init(
            mode, hull, record, args.positions[key], ground.Triangles, (uint)numbers.GetGridSeed(key), model, look);
        return view;
    }

    private TerritoryData RecordOf(int3 key) =>
        m_RegionMapSystem.GetData(key, out TerritoryData record) ? record : default;
}
