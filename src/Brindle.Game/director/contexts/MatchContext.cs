/*
 * Runs the life of a match from the fetching of its systems to their disposal. OnContextCreated
 * must come first, since it fills the fields on which the rest relies; OnContextInitialize then
 * starts Open, which runs Initialization behind the loading screen and sets IsReady at the end.
 * Subclasses supply the seed, the rules and any finishing work through the abstract and virtual
 * methods. The waits end early when the scene's lifetime is cancelled, and OnContextDestroyed
 * takes everything down.
 */
namespace Brindle.Director;

/// <summary>Builds a match behind the loading screen, and takes it down when its scene ends.</summary>
public abstract class MatchContext : IContext
{
    private const float LoadingScreenLeadSeconds = 0.2f;

    private static readonly AudioEvent[] s_Roars =
        [AudioEvent.Roar, AudioEvent.RoarCat, AudioEvent.RoarDog, AudioEvent.RoarBear, AudioEvent.RoarTiger];

    private readonly CancellationToken m_Lifetime = Scenes.Lifetime;
    /// <summary>
    /// Holds one entry for each call of Load, for release when the context is destroyed.
    /// </summary>
    private readonly List<AssetReference> m_Held = [];
    private RegionMapSystem m_MapSystem = null!;
    private RegionMapInterfaceSystem m_MapInterfaceSystem = null!;
    private SimulationSystem m_SimulationSystem = null!;
    private DominanceHistorySystem m_DominanceHistorySystem = null!;
    private SimulationDataObject m_SimulationData = null!;
    private Metadata_UpgradeData m_UpgradeData = null!;

    /// <summary>Whether the match has been built whole.</summary>
    public bool IsReady { get; private set; }

    protected RegionMapInteractionSystem MapInteraction { get; private set; } = null!;

    /// <summary>
    /// Looked up anew on each read, and available only once Initialization has awaited LoadData.
    /// </summary>
    protected static NewGameData NewGame => UniqueAssetData.Default.RequireAsset<NewGameData>();

    protected abstract MatchRules Rules { get; }

    public virtual void OnContextCreated<T>(T contextRoot, MonoRunner runner)
    {
        m_MapSystem = SystemProvider.GetSystem<RegionMapSystem>();
        MapInteraction = SystemProvider.GetSystem<RegionMapInteractionSystem>();
        m_MapInterfaceSystem = SystemProvider.GetSystem<RegionMapInterfaceSystem>();
        m_SimulationSystem = SystemProvider.GetSystem<SimulationSystem>();
        m_DominanceHistorySystem = SystemProvider.GetSystem<DominanceHistorySystem>();
        m_SimulationData = new SimulationDataObject();
        m_UpgradeData = new Metadata_UpgradeData(m_SimulationData, m_MapSystem);
    }

    /// <summary>
    /// Returns at the first wait inside Open, so the match is not yet built when this call ends;
    /// IsReady tells when it is. The root must implement IMatchRoot, or the cast throws before Open
    /// begins.
    /// </summary>
    public void OnContextInitialize<T>(T contextRoot, MonoRunner runner) =>
        Open(((IMatchRoot)contextRoot!).Setup, runner).Forget();

    public void OnContextPostInitialized<T>(T contextRoot, MonoRunner runner)
    {
    }

    /// <summary>
    /// Nothing here checks IsReady, so the calls must also hold for a match whose building stopped
    /// halfway. The systems are disposed before the data and assets they were given are let go, and
    /// the provider is cleared only after that.
    /// </summary>
    public virtual void OnContextDestroyed()
    {
        m_MapSystem.OnDisposeEngine();
        MapInteraction.OnDisposeEngine();
        Rules.OnDisposeEngine();
        m_SimulationSystem.OnDisposeEngine();
        m_DominanceHistorySystem.OnDisposeEngine();
        m_SimulationData.Destroy();
        m_UpgradeData.Destroy();
        m_Held.ForEach(AssetLoader.Release);
        ReusableAssets.Clear();
        SystemProvider.Clear();
        Array.ForEach(s_Roars, AudioDispatcher.Unregister);
        GC.Collect();
    }

    public void OnApplicationPause(bool pause)
    {
        if (pause)
            AnalyticsManager.LogSessionEvents();
    }

    /// <summary>Says what kind of match this is, before anything looks for a save.</summary>
    protected abstract void Prepare(NewGameData game);

    /// <summary>Puts the player's choice of quality into force for this kind of match.</summary>
    protected virtual void ApplyGraphicsQuality() => GraphicsQuality.ApplyChosen();

    /// <summary>Gives the seed of the island, and leaves it in the table.</summary>
    protected abstract uint ChooseMasterSeed(Metadata_InitialData table);

    /// <summary>Sets the rules up on the finished island.</summary>
    protected abstract void InitRules(GameplaySimulationSystemArgs match);

    /// <summary>Adds whatever else this kind of match has, once the clock has its receivers.</summary>
    protected virtual Task Complete(GameplaySimulationSystemArgs match) => Task.CompletedTask;

    private async Task Open(MatchSetup scene, MonoRunner runner)
    {
        // A failure while the scene lives is logged and leads back to the main menu. Once the
        // lifetime is cancelled the filter does not match, so leaving a half-built match does not
        // load another scene.
        try
        {
            CameraController.ChangeCameraStatus(ECameraStatus.Paused);
            await scene.uiManager.Init().WaitAsync(m_Lifetime);
            UILoadingScreen loading = scene.navigation.ShowDialog<UILoadingScreen>(animated: true, hideLast: true)!;
            // The task is started once and used twice: the loading screen follows it, and the
            // await below brings its exceptions to the catch and holds back IsReady.
            Task initialization = Initialization(scene, runner);
            loading.LoadingKickoff(initialization);
            await initialization;
            IsReady = true;
        }
        catch (Exception error) when (!m_Lifetime.IsCancellationRequested)
        {
            Log.Error("The match could not be set up", error);
            Scenes.Load(SceneIndex.MainMenu);
        }
    }

    private async Task Initialization(MatchSetup scene, MonoRunner runner)
    {
        // Comes first because Prepare and FillMatchData both read NewGame, which is taken from
        // this data.
        await UniqueAssetData.Default.LoadData(scene.defaultUniqueAssetDataLabel).WaitAsync(m_Lifetime);
        ApplyGraphicsQuality();
        await Delay.Seconds(LoadingScreenLeadSeconds, m_Lifetime);
        Prepare(NewGame);

        await (await Load(scene.assetPoolLoader)).Init();
        GMapData map = await Load(scene.regionData);
        NoiseData noise = await Load(scene.noiseData);
        GMapGraphics graphics = await Load(scene.regionGraphics);
        // Only started here, so that the ocean loads while the island is being built.
        Task<Template<WaterController>> sea = Load(graphics.OceanPrefab);
        // Must run before the island is generated, because ChooseMasterSeed works on the table
        // that is filled here.
        FillMatchData(map);

        // Each step is long enough to be worth a frame of its own, behind a loading screen that must keep moving.
        await FrameBudget.WaitForTime(m_Lifetime);
        var match = new GameplaySimulationSystemArgs
        {
            regionGInterfaces = await RegionSystemsInitialization(scene.mapRootObj, map, noise, graphics),
            regionMapSystem = m_MapSystem,
            simulationData = m_SimulationData,
            upgradeData = m_UpgradeData,
            navigation = scene.navigation,
            simulationSystem = m_SimulationSystem,
            monoRunner = runner,
        };

        // Awaited before the rules start, so that a failure can never come after a continued match has saved again.
        Template<WaterController> ocean = await sea;
        await FrameBudget.WaitForTime(m_Lifetime);
        StartSystems(match);
        Array.ForEach(s_Roars, AudioDispatcher.Register);
        await FrameBudget.WaitForTime(m_Lifetime);
        ocean.Instantiate(scene.oceanRootObj);
        await FrameBudget.WaitForTime(m_Lifetime);
        await Complete(match);
    }

    private Task<T> Load<T>(AssetReference<T> reference) where T : class
    {
        // Noted before the load starts, so that a reference whose load fails or is abandoned is
        // still released.
        m_Held.Add(reference);
        return AssetLoader.LoadAsync(reference).WaitAsync(m_Lifetime);
    }

    private void FillMatchData(GMapData map)
    {
        LoadSaveManager.RequireGrid(map.GridDensity);
        // The table is set for the chosen difficulty before the map receives it, so Prepare must
        // already have run.
        m_SimulationData.GetData().InitRuntimeData(NewGame.Difficulty);
        map.Init(m_SimulationData.GetData());
        m_UpgradeData.InitRuntimeData();
    }

    private async Task<Dictionary<int3, TerritoryInterfaceHandler>> RegionSystemsInitialization(
        Transform pivot, GMapData map, NoiseData noise, GMapGraphics graphics)
    {
        // A new seed is written to the table at this point, ahead of the systems that are given
        // the same data below.
        uint seed = ChooseMasterSeed(m_SimulationData.GetData());
        IslandLayout island = await IslandLayout.Generate(seed, pivot, map, noise, graphics, m_MapSystem);
        RegionMapInterfaceSystemArgs visuals = island.Visuals;
        m_MapSystem.Init(new RegionMapSystemArgs
        {
            gridDensityCount = map.GridDensity.x * map.GridDensity.y,
            gridDensity = map.GridDensity,
            sData = m_SimulationData,
            territories = island.Territories,
            uData = m_UpgradeData,
            regionGInterfaces = visuals.regionGInterfaces,
        });
        MapInteraction.Init(island.Interaction);
        m_MapInterfaceSystem.Init(visuals);
        // The dictionary of handlers is empty when IslandLayout makes it. All the systems here
        // share that one instance, and it is returned only after this asynchronous step has
        // finished.
        await m_MapInterfaceSystem.AsyncInit(visuals).WaitAsync(m_Lifetime);
        return visuals.regionGInterfaces;
    }

    private void StartSystems(GameplaySimulationSystemArgs match)
    {
        // The clock is set up before anything registers with it, and the rules and the dominance
        // history are each initialised before they are registered, so that neither can be called
        // by the clock unprepared.
        m_SimulationSystem.Init(new SimulationArgs { runner = match.monoRunner, simData = m_SimulationData });
        InitRules(match);
        m_SimulationSystem.Register(Rules);
        m_SimulationSystem.Register(m_MapSystem);
        m_SimulationSystem.Register(m_MapInterfaceSystem);
        m_DominanceHistorySystem.Init(m_SimulationData);
        m_SimulationSystem.Register(m_DominanceHistorySystem);
    }
}
