namespace Brindle.MapGen;

/// <summary>The materials, templates, prop tables and size limits from which the island's looks are built.</summary>
public sealed class GMapGraphics
{
    public Dictionary<Biome, Color> biomeColors = [];
    public Dictionary<Ecosystem, EcosystemProps> ecosystemProps = [];

    /// <summary>How far scenery may lean for each unit of its height.</summary>
    public float propInclineRadiusOffset = 0.5f;

    /// <summary>One of these is drawn for each match and serves for its dens and houses.</summary>
    public required List<AssetReference> densPropsReferences;

    /// <summary>How far houses keep from a territory's border.</summary>
    public float borderIntersectionRadius = 10f;

    /// <summary>The least flat area of a height band for houses to stand in it.</summary>
    public float minAreaForSection = 10f;
    public int maxCharacterSpawnPoints = 5;
    public int maxDensSpawnPoints = 3;
    public float minDistBwtDens = 3f;
    public int minCharacterSpawnPoint = 5;
    public int minPredatorSpawnPoint = 1;

    public required Material regionMaterial;

    /// <summary>How grey the shore between the outer territories and the rim of the map base is, from 0 to 1.</summary>
    public required float shoreGrayed;

    /// <summary>The marker of a dangerous territory.</summary>
    public required AssetReference outlineReference;

    /// <summary>The layer drawn over a territory that is selected, hovered over or in danger.</summary>
    public required Material overdrawMaterial;

    /// <summary>The cell size for which the map base and the limits below are given.</summary>
    public float m_BaseSizeWithUnitScale = 10f;
    public float m_MaxThresholdBaseTriangleAreaUnitScale = 20f;
    public float m_MaxTriangleSideSize = 10f;
    public float m_MaxTriangleSideSizeCleanUp = 10f;

    /// <summary>The cliffs around the island, modelled around the centre of cell (0, 0).</summary>
    public required Template<MapEdgeComposer> mapBase;
    public required AssetReference combatBaseReference;
    public required AssetReference territoryArrowReference;
    public required AssetReference<Template<WaterController>> OceanPrefab;

    public float GetBaseMapUniformScaleFromGridCellSize(float cellSize) => cellSize / m_BaseSizeWithUnitScale;

    public float GetMaxThresholdBaseTriangleArea(float cellSize) =>
        m_MaxThresholdBaseTriangleAreaUnitScale * GetBaseMapUniformScaleFromGridCellSize(cellSize);

    public float GetMaxTriangelSideSize(float cellSize) =>
        m_MaxTriangleSideSize * GetBaseMapUniformScaleFromGridCellSize(cellSize);

    public float GetMaxTriangelSideSizeCleanUp(float cellSize) =>
        m_MaxTriangleSideSizeCleanUp * GetBaseMapUniformScaleFromGridCellSize(cellSize);
}
