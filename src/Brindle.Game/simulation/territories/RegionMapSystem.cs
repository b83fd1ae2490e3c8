namespace Brindle.Simulation;

/// <summary>Owns the territories of a match; everything else reads and writes them through it.</summary>
public sealed class RegionMapSystem : IEngineSystem, IEngineSystem<RegionMapSystemArgs>, ISimulationEvent
{
    private const float LeastMoveCost = 1f;

    /// <summary>The origin of a fighter that comes from the player's stock.</summary>
    private static readonly int3 s_Stock = new(10, 10, 10);

    public readonly Dictionary<int3, TerritoryData> m_UnmanageRegionMapper = [];

    /// <summary>The ids of the upgrades that wait to take effect on each territory, oldest first.</summary>
    public readonly Dictionary<int3, Queue<string>> upgradesList = [];

    /// <summary>How far each territory's first waiting upgrade has come, 0 to 1; absent until one has begun.</summary>
    public readonly Dictionary<int3, float> upgradesProgress = [];

    /// <summary>The tuning values of each territory, which its upgrades change.</summary>
    public readonly Dictionary<int3, Metadata_LocalTerritoryData> territoryMetadata = [];

    public readonly AStarHexGrid m_NavGrid;

    private Metadata_InitialData m_Table = null!;
    private Dictionary<int3, TerritoryInterfaceHandler> m_RegionGInterfaces = null!;
    private TerritoryStep m_Step = null!;

    public RegionMapSystem() => m_NavGrid = new AStarHexGrid(moveCost);

    /// <summary>Cells to a row, and rows.</summary>
    public int2 GridSize { get; private set; }

    /// <summary>The key of every territory, row by row: the order in which all rules visit them.</summary>
    public int3[] Cells { get; private set; } = [];

    /// <summary>Every territory's record by its key; write one through the indexer or <see cref="SetData"/>.</summary>
    public IReadOnlyDictionary<int3, TerritoryData> Territories => m_UnmanageRegionMapper;

    /// <summary>The sum of the territories' population limits.</summary>
    public int MaxGlobalPopulation { get; private set; }

    /// <summary>A copy of the record of a territory that exists; assign it to write it back.</summary>
    public TerritoryData this[int3 key]
    {
        get => m_UnmanageRegionMapper[key];
        set => SetData(key, value);
    }

    /// <summary>The habitat class that a territory's biome and terrain give it.</summary>
    public static int SetGrowthIndex(TerritoryData territory) =>
        GrowthIndex.Of(territory.biomeType, territory.terrainType);

    /// <summary>Takes over the generated territories, and then their saved state if a match is continued.</summary>
    public void Init(RegionMapSystemArgs args)
    {
        EventBuffer.Add(new RMSUpdateCombatIconsEvent());
        m_RegionGInterfaces = args.regionGInterfaces;
        m_Table = args.sData.GetData();
        GridSize = args.gridDensity;
        Cells = HexGrid.Keys(GridSize);

        AddGenerated(args.territories);
        BuildNavGrid();
        if (LoadSaveManager.AreSaveFilesAvailable())
            RestoreSaved();
        m_Table.max_global_population = m_Table.max_global_sentient_population = MaxGlobalPopulation;
        m_Step = new TerritoryStep(this, m_UnmanageRegionMapper, m_Table, args.uData);
    }

    public void OnDisposeEngine()
    {
        m_UnmanageRegionMapper.Clear();
        territoryMetadata.Clear();
    }

    public void Invoke() => m_Step.Run();

    /// <summary>Whether a hint that had to wait still gives good advice; true before the match is set up.</summary>
    public bool HintStillApplies(HintData hint) => m_Step?.HintStillApplies(hint) ?? true;

    /// <summary>Takes a share of every populated territory's people, for resistances that are too low.</summary>
    public void ResistanceTerritoryPenalization() => m_Step.ThinPopulations();

    /// <summary>Copies a territory's record out; false for a key that is not on the map.</summary>
    public bool GetData(int3 key, out TerritoryData territory) =>
        m_UnmanageRegionMapper.TryGetValue(key, out territory);

    /// <summary>Replaces a territory's record whole; false for a key that is not on the map.</summary>
    public bool SetData(int3 key, TerritoryData territory)
    {
        if (!m_UnmanageRegionMapper.ContainsKey(key))
            return false;
        m_UnmanageRegionMapper[key] = territory;
        return true;
    }

    /// <summary>The territories next to one, in direction order.</summary>
    public IEnumerable<TerritoryData> NeighboursOf(int3 key)
    {
        for (int direction = 0; direction < HexGrid.DirectionCount; direction++)
        {
            if (GetData(HexGrid.GetNeighbor(key, direction), out TerritoryData neighbour))
                yield return neighbour;
        }
    }

    public TerritoryInterfaceHandler ViewOf(int3 key) => m_RegionGInterfaces[key];

    /// <summary>Has a territory's view play one of its one-shot events, if that event is armed.</summary>
    public void RequestViewEvent(int3 key, TerritoryEvent viewEvent) =>
        ViewOf(key).Dispatcher.RequestEventOnce((int)viewEvent);

    /// <summary>The steps that a fighter needs to enter a territory.</summary>
    public int moveCost(int3 key)
    {
        TerritoryData territory = this[key];
        float cost = (territory.biomeType, territory.terrainType) switch
        {
            (Biome.MOUNTAIN, _) => m_Table.fighter_movement + m_Table.fighter_movement_mountain_penalty,
            (_, Terrain.NONE) => m_Table.fighter_movement,
            (_, Terrain.FOREST) => m_Table.fighter_movement + m_Table.fighter_movement_forest_penalty,
            (_, Terrain.JUNGLE) => m_Table.fighter_movement + m_Table.fighter_movement_jungle_penalty,
            (_, Terrain.RIVER) => m_Table.fighter_movement + m_Table.fighter_movement_river_penalty,
            _ => 0f,
        };
        return (int)MathF.Max(cost, LeastMoveCost);
    }

    /// <summary>Sends a fighter from the stock; it exists only once it has arrived, whatever the flag says.</summary>
    public void SetFighter(int3 key, bool existsFighter)
    {
        if (!GetData(key, out TerritoryData territory))
            return;
        territory.movingOrigin = s_Stock;
        territory.isCoolingDown = true;
        territory.fighterCooldown = (int)m_Table.fighter_spawn_delay;
        this[key] = territory;
        PublishIcons(key, territory);
    }

    public void SetDen(int3 key, bool existsDen)
    {
        if (!GetData(key, out TerritoryData territory))
            return;
        territory.existsDen = existsDen;
        this[key] = territory;
        PublishIcons(key, territory);
        RequestViewEvent(key, TerritoryEvent.SET_DENS);
    }

    /// <summary>Sends a territory's fighter, with its wounds, on a journey of some steps.</summary>
    public void MoveFighter(int3 origin, int3 destination, int cost)
    {
        (TerritoryData from, TerritoryData to) = WithHealthHandedOver(origin, destination);
        (to.isCoolingDown, to.fighterCooldown) = (true, cost);
        (from.existsFighter, from.isCoolingDown, from.fighterCooldown) = (false, false, 0);
        PublishIcons(origin, from);
        PublishIcons(destination, to);
        (this[origin], this[destination]) = (from, to);
        RequestViewEvent(origin, TerritoryEvent.REMOVE_FIGHTER);
    }

    /// <summary>Moves only a fighter's health from one territory to another.</summary>
    public void MoveFighterStats(int3 origin, int3 destination) =>
        (this[origin], this[destination]) = WithHealthHandedOver(origin, destination);

    /// <summary>How many bought units of a kind still wait in the stock.</summary>
    public int GetNonPlacedIcons(CombatUnitType type) => type switch
    {
        CombatUnitType.Den => (int)m_Table.dens_not_placed,
        CombatUnitType.Fighter => (int)m_Table.fighters_not_placed,
        _ => 0,
    };

    public void UpdateNonPlacedIcons(int value, CombatUnitType type)
    {
        if (type == CombatUnitType.Den)
            m_Table.dens_not_placed = value;
        else if (type == CombatUnitType.Fighter)
            m_Table.fighters_not_placed = value;
    }

    public int GetExpansionTokens() => (int)m_Table.expansion_tokens;

    /// <summary>Spends one expansion token.</summary>
    public void SetExpansionIcons() => m_Table.expansion_tokens--;

    public void UpdateAndDispatchCombatIconEvent(int3 key, CombatUnitData[] units, CombatUnitsStage stage) =>
        EventBuffer.Publish(
            new RMSUpdateCombatIconsEvent { territoryIndex = key, combatUnitsPosition = units, stage = stage });

    private void PublishIcons(int3 key, TerritoryData territory) =>
        UpdateAndDispatchCombatIconEvent(key, territory.GetCombatUnitData(), territory.GetCombatStage());

    private (TerritoryData From, TerritoryData To) WithHealthHandedOver(int3 origin, int3 destination) => (
        this[origin] with { healthFighter = m_Table.fighter_base_health },
        this[destination] with { healthFighter = this[origin].healthFighter });

    private void AddGenerated(Dictionary<int3, TerritoryData> generated)
    {
        var startingValues = new Metadata_LocalTerritoryData();
        startingValues.Init(UniqueAssetData.Default.RequireAsset<NewGameData>().Difficulty);
        MaxGlobalPopulation = 0;
        foreach (int3 key in Cells)
        {
            TerritoryData territory = generated[key];
            territory.healthPredator = m_Table.predator_base_health;
            territory.healthFighter = m_Table.fighter_base_health;
            territory.growthIndex = SetGrowthIndex(territory);
            m_UnmanageRegionMapper[key] = territory;
            territoryMetadata[key] = startingValues;
            upgradesList[key] = [];
            MaxGlobalPopulation += territory.populationLimit;
        }
    }

    private void BuildNavGrid() => m_NavGrid.SetGridData(
        Cells, Cells.ToDictionary(key => key, key => new AStarHexNode(m_NavGrid, key, moveCost(key))));

    private void RestoreSaved()
    {
        RestoreDominanceHistory();
        UniqueAssetData.Default.RequireAsset<NewGameData>().SetDifficulty(LoadSaveManager.LoadNewGameData().difficulty);
        TerritoryData[] territories = LoadSaveManager.LoadTerritoryData()!;
        Metadata_LocalTerritoryData[] localData = LoadSaveManager.LoadTerritoryLocalData()!;
        Queue<string>[] queues = LoadSaveManager.LoadUpgradeQueue()!;
        for (int cell = 0; cell < Cells.Length; cell++)
        {
            m_UnmanageRegionMapper[Cells[cell]] = territories[cell];
            territoryMetadata[Cells[cell]] = localData[cell];
            upgradesList[Cells[cell]] = queues[cell];
        }
    }

    private static void RestoreDominanceHistory()
    {
        Queue<DominanceReductionData>?[] saved = LoadSaveManager.LoadReductionsQueue()!;
        foreach (EDominanceReductionCause cause in Enum.GetValues<EDominanceReductionCause>())
        {
            if (saved[(int)cause] is { } queue)
                SystemProvider.GetSystem<DominanceHistorySystem>().SetReductionQueue(queue, cause);
        }
    }
}
