namespace Brindle.Simulation;

/// <summary>The state of one territory: copied on every read and written back whole.</summary>
/// <remarks>The names and order of the fields are also its layout in the match save.</remarks>
public record struct TerritoryData
{
    private const float FirstPopulation = 2f;

    /// <summary>The territory's own key.</summary>
    public int3 index;
    public Vector3 centerCoords;
    public Biome biomeType;
    public Terrain terrainType;
    public OcuppationStatus occupationStatus;
    public int populationLimit;
    public float nonSentientPopulation;
    public float sentientPopulation;

    /// <summary>The population as a share of its limit.</summary>
    public float dominance;
    public int assitDamage;
    public bool existsPredator;
    public float healthPredator;
    public bool existsFighter;
    public float healthFighter;
    public bool existsDen;

    /// <summary>Steps left until the fighter on its way arrives.</summary>
    public int fighterCooldown;

    /// <summary>Where the arriving fighter comes from: (10, 10, 10) is the stock, (-1, -1, -1) means arrived.</summary>
    public int3 movingOrigin;

    /// <summary>Whether a fighter is on its way here.</summary>
    public bool isCoolingDown;

    /// <summary>Migrations started from here.</summary>
    public int migrations;

    /// <summary>The habitat class, 0 to 9, that selects the extra growth rate.</summary>
    public int growthIndex;

    /// <summary>Steps spent so far on the first upgrade of the territory's queue.</summary>
    public int upgradeStep;
    public bool isFighting;

    static TerritoryData() => ProcessState.OnReset(() => OnOccupationChanged = _ => { });

    /// <summary>A hook for watching occupation changes; it is not saved.</summary>
    public static Action<TerritoryData> OnOccupationChanged { get; set; } = _ => { };

    /// <summary>Whether a fighter stands here or is on its way.</summary>
    private readonly bool ShowsFighter => existsFighter || isCoolingDown;

    public static Ecosystem Convert2Ecosystem(TerritoryData record) => (record.biomeType, record.terrainType) switch
    {
        (Biome.GRASSLAND, Terrain.FOREST) => Ecosystem.GRASSLAND_FOREST,
        (Biome.GRASSLAND, Terrain.JUNGLE) => Ecosystem.GRASSLAND_JUNGLE,
        (Biome.GRASSLAND, Terrain.RIVER) => Ecosystem.GRASSLAND_RIVER,
        (Biome.GRASSLAND, _) => Ecosystem.GRASSLAND,
        (Biome.DESERT, Terrain.JUNGLE) => Ecosystem.DESERT_JUNGLE,
        (Biome.DESERT, _) => Ecosystem.DESERT,
        (Biome.TUNDRA, Terrain.FOREST) => Ecosystem.TUNDRA_FOREST,
        (Biome.TUNDRA, _) => Ecosystem.TUNDRA,
        (Biome.MOUNTAIN, _) => Ecosystem.MOUNTAIN,
        _ => Ecosystem.NONE,
    };

    /// <summary>The number of units on the territory, a fighter on its way included.</summary>
    public readonly CombatUnitsStage GetCombatStage() =>
        (CombatUnitsStage)((existsDen ? 1 : 0) + (existsPredator ? 1 : 0) + (ShowsFighter ? 1 : 0));

    /// <summary>
    /// The icons over the alpha, the predator and the den, in that order; needs the territory's view.
    /// </summary>
    public readonly CombatUnitData[] GetCombatUnitData()
    {
        TerritoryPropsLocator props =
            SystemProvider.GetSystem<RegionMapInterfaceSystem>().GetTerritoryInterfaceHandler(index)!.PropsLocator;
        return
        [
            ShowsFighter ? IconOver(props.FighterPosition, CombatUnitType.Fighter, healthFighter) : default,
            existsPredator ? IconOver(props.PredatorPosition, CombatUnitType.Predator, healthPredator) : default,
            existsDen ? IconOver(props.DenPosition, CombatUnitType.Den, 0f) : default,
        ];
    }

    /// <summary>Gives the territory the species' first population.</summary>
    public void StartTerritory() => nonSentientPopulation = FirstPopulation;

    public void PopulateMigration(float value) => nonSentientPopulation = value;

    private static CombatUnitData IconOver(Vector3 unit, CombatUnitType type, float health)
    {
        float height = UniqueAssetData.Default.RequireAsset<CombatIconsData>().data[type].iconHeight;
        return new CombatUnitData { isSet = true, position = unit + Space.Up * height, type = type, health = health };
    }
}
