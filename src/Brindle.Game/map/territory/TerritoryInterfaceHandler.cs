namespace Brindle.Map;

/// <summary>
/// The view of one territory. The match rules change what stands on it by requesting the one-shot events of its
/// <see cref="Dispatcher"/>.
/// </summary>
public sealed class TerritoryInterfaceHandler(RegionMapSystem store) : Component, ICulledObject
{
    private const float UnitAnchorHeight = 5f;

    private static TerritoryViewAssets? s_Assets;

    // One for the process: once the first game has started, every later match lacks the first choice's look.
    private static bool s_DidStartGame;

    private TerritoryViewAssets m_Assets = null!;
    private TerritoryLook m_Look = null!;
    private TerritoryHighlight m_Highlight = null!;
    private TerritoryCombatStaging m_Combat = null!;
    private TerritoryOutlineController? m_DangerOutline;
    private Task m_LastPlacement = Task.CompletedTask;

    static TerritoryInterfaceHandler() =>
        ProcessState.OnReset(() => (s_Assets, GData, DenHashCode, s_DidStartGame) = (null, null, 0, false));

    /// <summary>How a territory's scenery is laid out.</summary>
    public enum PropsPlaceMode
    {
        RANDOM_ON_SPAWNPOINTS = 0,
        SINGLE_ON_TERRITORY_CENTROID = 1,
    }

    public enum UserInteractionState
    {
        None = 0,
        Selected = 1,
        Hover = 2,
        SelectedInitial = 3,
    }

    /// <summary>The graphics settings, only while the map is being built.</summary>
    public static GMapGraphics? GData { get; private set; }

    /// <summary>The sizes and spacing of what stands on a territory.</summary>
    public static GMapUnits UnitsData => UniqueAssetData.Default.RequireAsset<GMapUnits>();

    /// <summary>The pool key of this match's dens and houses.</summary>
    public static int DenHashCode { get; private set; }

    public int3 territoryKey { get; private set; }

    public ECulledState culledState { get; private set; } = ECulledState.VisibleFar;

    public EventDispatcher Dispatcher { get; } = new();

    public TerritoryPropsLocator PropsLocator { get; private set; } = null!;

    /// <summary>Where one, two or three units can be marked above the territory.</summary>
    public Dictionary<CombatUnitsStage, List<Vector3>> CombatUnitsPosition { get; } = [];

    /// <summary>The lowest (x) and highest (y) height of the ground.</summary>
    public Vector2 VerticalLimits { get; private set; }

    /// <summary>True from the start of a fight until its stage has gone.</summary>
    public bool InCombat => m_Combat.InCombat;

    public UserInteractionState InteractionState => m_Highlight.State;

    /// <summary>The status on show, which is at most one step behind the store's.</summary>
    public OcuppationStatus Status { get; private set; }

    /// <summary>The species' creatures, the alpha and the predator, as far as they stand here.</summary>
    public IEnumerable<ReusableCharacter> Creatures => PropsLocator.CharacterPropComponents
        .Concat([PropsLocator.FighterPropComponent, PropsLocator.PredatorPropComponent])
        .OfType<ReusableCharacter>()
        .Where(creature => creature.IsAlive());

    internal TerritoryData Record => store.GetData(territoryKey, out TerritoryData record) ? record : default;

    /// <summary>Prepares what the views of a match share, before the first of them is made.</summary>
    public static void Init(GMapGraphics graphicsData)
    {
        GData = graphicsData;
        s_Assets = new TerritoryViewAssets(graphicsData);
        List<AssetReference> dens = graphicsData.densPropsReferences;
        DenHashCode = dens[Chance.Range(0, dens.Count)].KeyHash();
    }

    /// <summary>Lets go of what was only needed to set the views up.</summary>
    public static void Deinit() => (GData, s_Assets) = (null, null);

    /// <summary>Lays out the scenery and shows the territory as unreached; false when that did not succeed.</summary>
    /// <param name="singleIndexSpawn">Which mountain to place, in centroid mode.</param>
    /// <param name="ground">The territory's row of the island's ground.</param>
    internal bool Init(
        PropsPlaceMode mode, HexHull hull, TerritoryData data, Vector3 center, List<TriangleInfo> meshInfo, uint seed,
        int singleIndexSpawn, IslandGround.Row ground)
    {
        try
        {
            territoryKey = data.index;
            bool laidOut = PropsLocator.Init(mode, hull, data, center, meshInfo, seed, singleIndexSpawn);
            VerticalLimits = PropsLocator.VerticalLimits;
            SetUpLooks(data, ground);
            Subscribe();
            return laidOut;
        }
        catch (Exception error)
        {
            Log.Error($"The view of territory {data.index} could not be set up", error);
            return false;
        }
    }

    /// <summary>Acts on a change of the territory's status.</summary>
    public void UpdateTerritory(TerritoryData data)
    {
        if (data.occupationStatus == Status)
            return;
        Status = data.occupationStatus;
        Dispatcher.RequestEventOnce(TerritoryObjEvt.ConvertOcuppationStatus2Event(Status));
        UpdateTerritoryMaterial();
    }

    /// <summary>Brings back the creatures of a continued match; the next step shows the status itself.</summary>
    public void UpdateTerritoryOnLoad(TerritoryData data)
    {
        if (data.occupationStatus > OcuppationStatus.UNOCCUPIED)
            Request(TerritoryEvent.START_OCCUPATION);
        UpdateTerritoryMaterial();
    }

    /// <summary>Runs a one-shot event if it is armed.</summary>
    public void Request(TerritoryEvent id) => Dispatcher.RequestEventOnce((int)id);

    public void OnEvolve() => Request(TerritoryEvent.ON_EVOLUTION);

    public void StartCombat() => m_Combat.Start();

    public void EndCombat(ECombatEndCause endCause) => m_Combat.End(endCause);

    /// <summary>Shows whether a dragged unit may be dropped here, or ends that.</summary>
    public void ReportTerritoryDragStateAction(ETerritoryDragState state, ETerritoryDragAction action) =>
        m_Highlight.OnDrag(state, action);

    /// <summary>
    /// From the first game of the process on, a click selects for play and a second one deselects, even while a
    /// later match waits for its first territory.
    /// </summary>
    public void OnGameStarted()
    {
        s_DidStartGame = true;
        MatchRules.OnGameStarted -= OnGameStarted;
    }

    /// <summary>Answers a click on any territory.</summary>
    public void OnTerritoryClicked(TerritoryData record) =>
        m_Highlight.OnClick(record.index == territoryKey, s_DidStartGame);

    public void Deselect() => m_Highlight.Deselect();

    public void SetRendererMaterials() => m_Highlight.ChooseLayer();

    public void AnimatePredatorSpawn() => m_Highlight.StartPulse();

    public void StopPredatorSpawnAnimation() => m_Highlight.StopPulse();

    /// <summary>Shows the current status, and clears away the marks of a danger that has passed.</summary>
    public void UpdateTerritoryMaterial()
    {
        m_Look.ShowStatus(Status);
        if (Status != OcuppationStatus.DANGEROUS && m_DangerOutline is { } outline)
        {
            ShowDangerOutline(false);
            ReusableAssets.RecycleAsset(outline);
            m_DangerOutline = null;
        }

        SetRendererMaterials();
        if (!Record.existsPredator)
            StopPredatorSpawnAnimation();
    }

    public void SetMaterial2Dangerous()
    {
        m_DangerOutline ??= TerritoryViewAssets.Take<TerritoryOutlineController>(m_Assets.OutlinePool);
        m_DangerOutline.Transform.SetParent(Transform, keepWorldPlacement: false);
        m_Look.Overdraw = m_Assets.Outlines.dangerousOverdrawData;
        ShowDangerOutline(!InCombat);
    }

    public void CullingStateChanged(ECulledState state)
    {
        culledState = state;
        UpdatePropsCullingState();
    }

    /// <summary>Lets the creatures move only while they are seen from close by.</summary>
    public void UpdatePropsCullingState()
    {
        foreach (ReusableCharacter creature in Creatures)
            creature.EnableAnimation(culledState == ECulledState.VisibleClose);
    }

    internal void ShowDangerOutline(bool shown) => m_DangerOutline?.Object.SetActive(shown);

    /// <summary>
    /// Runs a change of what stands here once the earlier ones have ended, at once if they have. Models take some
    /// frames to load, and a removal that overtook its placement would leave a ghost behind.
    /// </summary>
    internal void PlaceInTurn(Func<Task> change)
    {
        m_LastPlacement = After(m_LastPlacement, change);
        m_LastPlacement.Forget();
    }

    protected override void Awake()
    {
        m_Assets = s_Assets ?? throw new InvalidOperationException("Views are only made while the map is being built.");
        PropsLocator = new TerritoryPropsLocator(Transform);
        TerritoryEvtObj.ArmFirstEvents(this);
        EventBuffer.Add(default(TIHCombatStarted));
        EventBuffer.Add(default(TIHCombatEnded));
        EventBuffer.Add(default(TIHCombatEndedAnimating));
        CombatUnitsPosition[CombatUnitsStage.OneUnit] = [Anchor(0f, 0f)];
        CombatUnitsPosition[CombatUnitsStage.TwoUnit] = [Anchor(-2f, 0f), Anchor(2f, 0f)];
        CombatUnitsPosition[CombatUnitsStage.ThreeUnit] = [Anchor(-2f, -1f), Anchor(0f, 1f), Anchor(2f, 1f)];
    }

    protected override void OnDestroy()
    {
        MatchRules.OnGameStarted -= OnGameStarted;
        TerritoryEventHandler.OnTerritoryClicked -= OnTerritoryClicked;
        EventBuffer.Unregister<PredatorRetreatEvent>(OnPredatorRetreat);
        EventBuffer.Unregister<CameraZoomChangedEvent>(OnCameraZoomChangedEvent);
    }

    private void Subscribe()
    {
        MatchRules.OnGameStarted += OnGameStarted;
        TerritoryEventHandler.OnTerritoryClicked += OnTerritoryClicked;
        EventBuffer.Register<PredatorRetreatEvent>(OnPredatorRetreat);
        EventBuffer.Register<CameraZoomChangedEvent>(OnCameraZoomChangedEvent);
    }

    private Vector3 Anchor(float x, float z) =>
        (Transform.Position.XZ() + new Vector2(x, z)).AtHeight(UnitAnchorHeight);

    private void SetUpLooks(TerritoryData data, IslandGround.Row ground)
    {
        m_Look = new TerritoryLook(Object, data.biomeType, ground, m_Assets);
        m_Highlight = new TerritoryHighlight(this, m_Look, m_Assets);
        m_Combat = new TerritoryCombatStaging(this, m_Look, m_Assets);
        UpdateTerritoryMaterial();
        if (data.existsPredator)
            AnimatePredatorSpawn();
    }

    private async Task After(Task earlier, Func<Task> change)
    {
        // The earlier change has reported its own failure.
        await earlier.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        Lifetime.ThrowIfCancellationRequested();
        await change();
    }

    private void OnPredatorRetreat(IEvent? payload)
    {
        if (payload is PredatorRetreatEvent retreat && retreat.from == territoryKey)
            TerritoryViewAssets.Take<TerritoryArrowController>(m_Assets.ArrowPool).Init(retreat.from, retreat.to);
    }

    private void OnCameraZoomChangedEvent(IEvent? payload)
    {
        if (payload is CameraZoomChangedEvent zoom && culledState != ECulledState.NotVisible)
            CullingStateChanged(zoom.isNearToTerritories ? ECulledState.VisibleClose : ECulledState.VisibleFar);
    }
}
