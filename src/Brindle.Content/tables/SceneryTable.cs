using Brindle.Content.Models;
using static Brindle.Content.Models.Trees;
using static Brindle.Content.Models.Undergrowth;

namespace Brindle.Content.Tables;

/// <summary>What grows and lies in each ecosystem, with the percentage of free facets that each takes.</summary>
internal static class SceneryTable
{
    // All copies of one entry on a territory share their size and turn, so a common kind is listed in several sizes.
    private const float Small = 0.72f, Large = 1.25f;

    public static Dictionary<Ecosystem, EcosystemProps> Create() => new()
    {
        [Ecosystem.GRASSLAND] = Ground(
            (Oak, 2, 1.15f), (Oak, 2, 0.85f), (Aspen, 1, 0.85f), (Bush, 3, 1f), (Boulder, 2, 0.85f),
            (Grass, 7, 1f), (Buttercups, 3, 1f), (Daisies, 3, 1f)),
        [Ecosystem.GRASSLAND_FOREST] = Ground(
            (Spruce, 6, Large), (Pine, 10, 1f), (Spruce, 7, 0.95f), (Pine, 8, Small), (Aspen, 1, 0.85f),
            (Boulder, 2, 0.85f), (Bush, 2, Small)),
        [Ecosystem.GRASSLAND_JUNGLE] = Ground(
            (Canopy, 6, 1.1f), (Palm, 3, Large), (Palm, 4, 0.9f), (Canopy, 6, 0.8f), (Fern, 8, 1.1f),
            (Orchids, 4, 1.2f)),
        [Ecosystem.GRASSLAND_RIVER] = Ground(
            (Blossom, 3, 0.9f), (Oak, 4, 0.85f), (Bush, 4, 0.9f), (Boulder, 4, Small), (Reeds, 11, 1f),
            (Daisies, 4, 1f)),
        [Ecosystem.DESERT] = Ground(
            (Butte, 1, Large), (Butte, 1, Small), (Cactus, 2, 1.1f), (Cactus, 2, Small), (Sandstone, 3, 0.8f),
            (Ribs, 1, 1f), (DryGrass, 5, 1f)),
        [Ecosystem.DESERT_JUNGLE] = Ground(
            (Palm, 3, 1.15f), (Palm, 4, 0.95f), (Palm, 3, Small), (Fern, 3, 0.9f), (Agave, 4, 1.1f),
            (Sandstone, 2, 0.9f)),
        [Ecosystem.TUNDRA] = Ground(
            (Ice, 2, 1.15f), (Ice, 2, Small), (SnowyBoulder, 2, Large), (SnowyBoulder, 3, Small), (Snag, 2, 1f),
            (SnowyFir, 2, Small), (DryGrass, 4, 0.9f)),
        [Ecosystem.TUNDRA_FOREST] = Ground(
            (SnowyFir, 5, Large), (SnowyFir, 9, 1f), (SnowyFir, 7, Small), (Spruce, 3, 0.85f), (SnowyBoulder, 3, 0.9f)),
        [Ecosystem.MOUNTAIN] = new() { terrainPropsCollection = [.. Mountains.All.Select(Mountain)] },
    };

    private static EcosystemProps Ground(params (AssetReference Model, int Percent, float Size)[] kinds) => new()
    {
        maxSlope2Spawn = 0.9f,
        minArea2Spawn = 0.4f,
        terrainPropsCollection = [.. kinds.Select((kind, index) => new PropData
        {
            assetReference = kind.Model,

            // Counts are rounded down, which would lose the rarest kinds on a territory with few facets.
            spawnPercent = (kind.Percent + 0.3f) / 100f,
            uniformScaleFactor = new Vector2(0.92f, 1.08f) * kind.Size,
            verticalScaleFactor = new Vector2(0.9f, 1.12f) * kind.Size,
            rotationRange = new Vector2(0f, 360f) + new Vector2(index * 137f),
        })],
    };

    // Hardly turned, so that the ledges stay on the camera's side.
    private static PropData Mountain(AssetReference model) => new()
    {
        assetReference = model,
        uniformScaleFactor = Vector2.One,
        verticalScaleFactor = new Vector2(0.95f, 1.1f),
        rotationRange = new Vector2(-18f, 18f),
    };
}
