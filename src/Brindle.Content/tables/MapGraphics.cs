using Brindle.Content.Materials;
using Brindle.Content.Models;

namespace Brindle.Content.Tables;

/// <summary>Everything that the island's looks are built from.</summary>
public static class MapGraphics
{
    public static AssetReference<GMapGraphics> Graphics { get; } = new("map/graphics", Create);

    public static GMapGraphics Create() => new()
    {
        regionMaterial = IslandMaterials.Ground,
        borderMaterial = IslandMaterials.Shore,
        overdrawMaterial = IslandMaterials.Highlight,
        outlineReference = DangerFence.Outline,
        mapBase = Cliffs.MapBase,
        OceanPrefab = Sea.Ocean,
        m_MaxTriangleSideSize = 9f,
        borderIntersectionRadius = 1f,
        densPropsReferences = [Bare<ReusableProp>("map/den")],
        combatBaseReference = Bare<CombatBaseController>("map/combat-base"),
        territoryArrowReference = Bare<TerritoryArrowController>("map/retreat-arrow"),
    };

    private static AssetReference<Template<T>> Bare<T>(string key) where T : Component, new() =>
        new(key, () => new Template<T>(parent => new SceneObject(key, parent).Add<T>()));
}
