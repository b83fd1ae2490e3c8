using static Brindle.Map.TerritoryDataProcessor;
using static Brindle.Map.TerritoryInterfaceHandler;

namespace Brindle.Map;

/// <summary>Knows where everything on a territory stands, and puts it there when the match asks for it.</summary>
/// <remarks>Placements wait for their models, so the caller runs them one at a time.</remarks>
public sealed class TerritoryPropsLocator(Transform parent)
{
    /// <summary>Keeps scenery off the territory's outline.</summary>
    private const float SceneryMargin = 0.6f;

    private readonly TerritoryScenery m_Scenery = new(parent);
    private readonly TerritoryLayout m_Layout = new();

    // The herd and the houses, which would poke through a combat stage.
    private readonly SceneObject m_Settlement = new("Settlement", parent);

    private CombatBaseController? m_CombatBase;
    private bool m_UnitsAreOnStage;
    private Ecosystem m_Ecosystem;
    private Xorshift m_Rng;

    /// <summary>A copy of the territory's own generator.</summary>
    public Xorshift RNG => m_Rng;

    /// <summary>The lowest (x) and highest (y) height of the ground, widened to include 0.</summary>
    public Vector2 VerticalLimits { get; private set; }

    /// <summary>Where the alpha stands or would stand; on the combat stage while there is one.</summary>
    public Vector3 FighterPosition => GetCombatBase()?.fighterPosition ?? m_Layout.Fighter.PropLocation.Position;

    public Vector3 PredatorPosition => GetCombatBase()?.predatorPosition ?? m_Layout.Predator.PropLocation.Position;

    public Vector3 DenPosition => GetCombatBase()?.denPosition ?? m_Layout.Den.PropLocation.Position;

    public ReusableCharacter? FighterPropComponent => m_Layout.Fighter.PropComponent;

    public ReusableCharacter? PredatorPropComponent => m_Layout.Predator.PropComponent;

    public ReusableProp? DenPropComponent => m_Layout.Den.PropComponent;

    public List<ReusableCharacter> CharacterPropComponents => m_Layout.Characters.PropsComponents;

    private static GMapUnits Units => TerritoryInterfaceHandler.UnitsData;

    private static NewGameData Match => UniqueAssetData.Default.RequireAsset<NewGameData>();

    private static ESimulationSpeed Speed => SystemProvider.GetSystem<SimulationSystem>().speed;

    /// <summary>Places the scenery and chooses the other places; false when the settings lack the ecosystem.</summary>
    /// <param name="meshInfo">The facets of the ground, which this sorts.</param>
    /// <param name="singleIndexSpawn">Which of the ecosystem's models to place, in centroid mode.</param>
    public bool Init(
        PropsPlaceMode mode, HexHull hull, TerritoryData data, Vector3 center, List<TriangleInfo> meshInfo, uint seed,
        int singleIndexSpawn)
    {
        (m_Rng, m_Ecosystem) = (new Xorshift(seed), TerritoryData.Convert2Ecosystem(data));
        m_Layout.GatherAt(center);
        if (GData is not { } graphics || !graphics.ecosystemProps.TryGetValue(m_Ecosystem, out EcosystemProps rules))
            return false;

        (Vector3, Vector3)[] border = CalculateBoundryRays(hull);
        List<TriangleInfo> flat = ProcessTriangleInfo(meshInfo, rules, out Vector2 limits, out var high, out var low);
        List<TriangleInfo> candidates = AwayFromBorder(flat, border, SceneryMargin);
        VerticalLimits = limits;
        Vector3 centroid = center with { Y = (limits.X + limits.Y) / 2f };
        m_Layout.GatherAt(centroid);
        if (mode == PropsPlaceMode.RANDOM_ON_SPAWNPOINTS)
            m_Scenery.Scatter(rules, candidates, m_Rng, graphics.propInclineRadiusOffset);
        else
            m_Scenery.PlaceSingle(rules, singleIndexSpawn, centroid, m_Rng);

        if (data.biomeType == Biome.MOUNTAIN)
        {
            m_Layout.TakeLedges(m_Scenery.Mountain ?? throw new InvalidOperationException("No mountain was placed."));
            return true;
        }

        List<TriangleInfo> sites =
            [.. ProcessDensityRegions(high, border, graphics), .. ProcessDensityRegions(low, border, graphics)];
        m_Layout.Spread(center, candidates, sites, graphics, Units, ref m_Rng);
        return true;
    }

    /// <summary>Brings the herd, unless it is here already.</summary>
    public async Task SetCharacters()
    {
        if (CharacterPropComponents.Count > 0)
            return;
        int[] species = Match.speciesEvo;
        await m_Layout.Characters.Fill(place =>
            PropsUtil.PlaceUnit(species, m_Settlement.Transform, place, DrawScale(Units.nonFighterScaleRange), Speed));
        m_Scenery.HideEnvProps(m_Layout.Characters.PropsLocations, Units.nonFighterRadius);
    }

    public async Task SetHouses()
    {
        if (m_Layout.Houses.PropsComponents.Count > 0)
            return;
        await m_Layout.Houses.Fill(place => PlaceDwelling(m_Settlement.Transform, place, den: false));
        m_Scenery.HideEnvProps(m_Layout.Houses.PropsLocations, Units.nonFighterRadius);
    }

    public Task SetDen() => SetUnit(m_Layout.Den, Units.densRadius, place => PlaceDwelling(parent, place, den: true));

    /// <summary>Brings the alpha, and clears the herd's places of scenery that a fight has brought back.</summary>
    public async Task SetFighter()
    {
        if (FighterPropComponent is not null)
            return;
        await SetUnit(m_Layout.Fighter, Units.densRadius, place =>
            PropsUtil.PlaceUnit(Match.speciesEvo, parent, place, DrawScale(Units.fighterScaleRange), Speed));
        m_Scenery.HideEnvProps(m_Layout.Characters.PropsLocations, Units.nonFighterRadius);
    }

    public Task SetPredator() => SetUnit(m_Layout.Predator, Units.densRadius, place => PropsUtil.PlacePredator(
        Match.evolutionStage, m_Ecosystem, parent, place, DrawScale(Units.fighterScaleRange), Speed));

    public void RemoveDen() => m_Layout.Den.Recycle();

    public void RemoveFighter() => m_Layout.Fighter.Recycle();

    public void RemovePredator() => m_Layout.Predator.Recycle();

    /// <summary>Replaces the herd and the alpha, as far as they are here, by the species as it is now.</summary>
    public async Task EvolveSpecie()
    {
        if (CharacterPropComponents.Count > 0)
        {
            m_Layout.Characters.Recycle();
            await SetCharacters();
        }

        if (FighterPropComponent is not null)
        {
            RemoveFighter();
            await SetFighter();
        }
    }

    public CombatBaseController? GetCombatBase() => m_CombatBase.OrNull();

    /// <summary>Clears the territory for a fight; units that arrive from now on go onto the stage.</summary>
    public void SetCombatBase(CombatBaseController combatBase)
    {
        m_CombatBase = combatBase;
        ShowFight(true);
    }

    public void RemoveCombatBase()
    {
        ReusableAssets.RecycleAsset(m_CombatBase!);
        m_CombatBase = null;
    }

    /// <summary>Takes the units back to their places, and shows all the scenery again.</summary>
    public void ResetPropsPostCombat()
    {
        ResetPredator();
        ResetFighter();
        ResetDen();
        ShowFight(false);
    }

    public void ResetPredator() => Restore(m_Layout.Predator, Units.fighterScaleRange);

    public void ResetFighter() => Restore(m_Layout.Fighter, Units.fighterScaleRange);

    public void ResetDen() => Restore(m_Layout.Den, scaleRange: null);

    /// <summary>Hides the scenery that stands in the way around a place.</summary>
    public void HideEnvProps(PropLocation location, float radius) => m_Scenery.HideEnvProps(location, radius);

    private static async Task<ReusableProp?> PlaceDwelling(Transform under, PropLocation place, bool den)
    {
        Dwelling? dwelling = await PropsUtil.PlaceGeneric<Dwelling>(DenHashCode, under, place);
        dwelling?.ShowAs(den);
        return dwelling;
    }

    private async Task SetUnit<T>(PropDefinition<T> unit, float clearing, Func<PropLocation, Task<T?>> place)
        where T : Component, IReusableAsset
    {
        if (unit.PropComponent is not null)
            return;
        unit.PropComponent = await place(unit.PropLocation);
        HideEnvProps(unit.PropLocation, clearing);
        if (m_UnitsAreOnStage)
            GetCombatBase()?.RepositionUnits(FighterPropComponent, PredatorPropComponent, DenPropComponent);
    }

    private void Restore<T>(PropDefinition<T> unit, Vector2? scaleRange) where T : Component, IReusableAsset
    {
        if (unit.PropComponent is not Component standing)
            return;
        unit.PropLocation.Stand(standing.Object, parent);
        standing.Transform.LocalScale = new Vector3(scaleRange is { } range ? DrawScale(range) : 1f);
    }

    private void ShowFight(bool fighting)
    {
        m_UnitsAreOnStage = fighting;
        m_Scenery.ShowAll(!fighting);
        m_Settlement.SetActive(!fighting);
    }

    private float DrawScale(Vector2 range) => m_Rng.NextFloat(range.X, range.Y);
}
