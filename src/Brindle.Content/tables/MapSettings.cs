namespace Brindle.Content.Tables;

/// <summary>The size, make-up and relief of the island.</summary>
public static class MapSettings
{
    private const float CellSize = 10f;

    private static readonly int2 s_GridSize = new(8, 5);

    public static AssetReference<GMapData> Map { get; } = new("map/settings", CreateMap);

    public static AssetReference<GMapData> TutorialMap { get; } = new("map/tutorial", CreateTutorialMap);

    public static AssetReference<NoiseData> Noise { get; } = new("map/noise", CreateNoise);

    /// <summary>Where the map's root stands so that the island is centred on the world origin.</summary>
    public static Vector3 Pivot => new(5.93f, 0f, 3.79f);

    /// <summary>
    /// The centre of cell (0, 0), which the match puts half the grid's nominal size away from the pivot.
    /// </summary>
    public static Vector3 FirstCell => Pivot + new Vector3(s_GridSize.x, 0f, -s_GridSize.y) * (CellSize / 2f);

    public static GMapData CreateMap() => new GMapData
    {
        GridDensity = s_GridSize,
        CellSize = CellSize,
        biomeRules =
        [
            Spread(Biome.MOUNTAIN, share: 0.1f, scatter: new(2, 3)),
            Spread(Biome.DESERT, share: 0.2f, scatter: new(1, 2)),
            AtThePoles(Spread(Biome.TUNDRA, share: 0.2f, scatter: new(2, 2))),

            // A full share takes whatever is left: a cell without a biome would make the match unwinnable.
            Spread(Biome.GRASSLAND, share: 1f, scatter: new(2, 3)),
        ],
        terrainRules =
        [
            Cover(Terrain.RIVER, share: 0.1f, Biome.GRASSLAND),
            Cover(Terrain.FOREST, share: 0.15f, Biome.GRASSLAND, Biome.TUNDRA),
            Cover(Terrain.JUNGLE, share: 0.15f, Biome.GRASSLAND, Biome.DESERT),
        ],
    }.Validated();

    /// <summary>A greener island, whose middle rows are left to the meadows in which the lessons play.</summary>
    public static GMapData CreateTutorialMap() => new GMapData
    {
        GridDensity = s_GridSize,
        CellSize = CellSize,
        biomeRules =
        [
            AtThePoles(Spread(Biome.MOUNTAIN, share: 0.1f, scatter: new(2, 2))),
            AtThePoles(Spread(Biome.DESERT, share: 0.1f, scatter: new(2, 2))),
            Spread(Biome.GRASSLAND, share: 1f, scatter: new(2, 3)),
        ],
        terrainRules =
        [
            Cover(Terrain.RIVER, share: 0.1f, Biome.GRASSLAND),
            Cover(Terrain.FOREST, share: 0.2f, Biome.GRASSLAND),
            Cover(Terrain.JUNGLE, share: 0.1f, Biome.GRASSLAND, Biome.DESERT),
        ],
    }.Validated();

    public static NoiseData CreateNoise() => new()
    {
        cellDensity = 20,
        gridSize = s_GridSize,
        MaximumHeight = 2f,
        NoiseProc = NoiseUtil.NoiseAlgorithm.PERLIN,
        Scale = 25f,
        Octaves = 3,
        Persistence = 0.6f,
        Lacunatiry = 2.3f,
        curveHeightControl = Curve.EaseInOut,
    };

    private static TerritoryBiomeRule Spread(Biome biome, float share, int2 scatter) =>
        new() { type = biome, impactPercent = share, rangeOfScatter = scatter };

    private static TerritoryBiomeRule AtThePoles(TerritoryBiomeRule rule) => rule with
    {
        isConstain2VerticalBottom = true,
        bottomIndexConstraintRange = new int2(0, 0),
        isConstain2VerticalTop = true,
        topIndexConstraintRange = new int2(s_GridSize.y - 1, s_GridSize.y - 1),
    };

    private static TerritoryTerrainRule Cover(Terrain terrain, float share, params Biome[] biomes) =>
        new() { type = terrain, impactPercentFromBiomes = share, allowedBiomes = biomes };
}
