/*
 * Bundles the island's materials, models and placement numbers into three keyed assets: graphics,
 * units and pools. Graphics and Pools take the public methods below as their factories, so a
 * caller can also build a fresh object directly. Dwellings.Styles feeds both of them, so a den
 * style added there reaches the map and the pool together.
 */
using Brindle.Content.Materials;
using Brindle.Content.Models;

namespace Brindle.Content.Tables;

/// <summary>Everything that the island's looks are built from.</summary>
public static class MapGraphics
{
    // Its models are costly to build and touch no game state.
    public static AssetReference<GMapGraphics> Graphics { get; } = new("map/graphics", Create) { MadeOffThread = true };

    /// <summary>
    /// The two scale ranges do not overlap: the smallest fighter, at 2.6, is still over one and a
    /// half times the largest non-fighter, at 1.6.
    /// </summary>
    public static AssetReference<GMapUnits> Units { get; } = new("map/units", () => new()
    {
        nonFighterScaleRange = new Vector2(1.4f, 1.6f),
        fighterScaleRange = new Vector2(2.6f, 2.75f),
        densRadius = 2.3f,
        nonFighterRadius = 1.5f,
        nonFighterSpacing = 2.6f,
        fighterRadius = 2.4f,
        predatorRadus = 2f,
    });

    /// <summary>What a match pools beside the scenery and the stages, which the island's build loads itself.</summary>
    public static AssetReference<AssetPoolLoader> Pools { get; } = new("map/pools", CreatePools);

    /// <summary>
    /// The spread copies the den styles into a list of the loader's own.
    /// </summary>
    public static AssetPoolLoader CreatePools() => new()
    {
        m_OnPreloadUniqueAssets = [new(CombatMarks.AssistLine)],
        m_OnDemandAssets = [.. Dwellings.Styles],
    };

    /// <summary>
    /// Graphics asks for this to run off the main thread, so whatever is added here must keep away
    /// from game state too.
    /// </summary>
    public static GMapGraphics Create() => new()
    {
        regionMaterial = IslandMaterials.Ground,
        shoreGrayed = IslandMaterials.ShoreGrayed,
        overdrawMaterial = IslandMaterials.Highlight,
        outlineReference = DangerFence.Outline,
        mapBase = Cliffs.MapBase,
        OceanPrefab = Sea.Ocean,
        m_MaxTriangleSideSize = 9f,
        ecosystemProps = SceneryTable.Create(),
        propInclineRadiusOffset = 0.1f,
        densPropsReferences = [.. Dwellings.Styles],
        borderIntersectionRadius = 1.4f,
        minAreaForSection = 2f,
        maxDensSpawnPoints = 4,
        minDistBwtDens = 2.5f,
        minCharacterSpawnPoint = 3,
        combatBaseReference = Arena.Stage,
        territoryArrowReference = CombatMarks.RetreatArrow,
    };
}
