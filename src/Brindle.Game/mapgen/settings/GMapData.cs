namespace Brindle.MapGen;

/// <summary>The size of the island and the rules that spread biomes and terrains over it.</summary>
public sealed class GMapData
{
    private const float FallbackCellSize = 1f;
    private const int FallbackDensity = 10;

    /// <summary>The width and height of the grid, in cells.</summary>
    public required int2 GridDensity;
    public required float CellSize;
    public float CellThickness;
    public required TerritoryBiomeRule[] biomeRules;
    public required TerritoryTerrainRule[] terrainRules;

    /// <summary>The distance from a cell's centre to its corners.</summary>
    public float CellRadius => MathF.Sqrt(2f * (CellSize / 2f) * (CellSize / 2f));

    public static int2 GetPopulationRangeFromBiome(Metadata_InitialData table, Biome biome) => biome switch
    {
        Biome.GRASSLAND => Whole(table.territory_min_population_grassland, table.territory_max_population_grassland),
        Biome.DESERT => Whole(table.territory_min_population_desert, table.territory_max_population_desert),
        Biome.TUNDRA => Whole(table.territory_min_population_tundra, table.territory_max_population_tundra),
        Biome.MOUNTAIN => Whole(table.territory_min_population_mountain, table.territory_max_population_mountain),
        _ => default,
    };

    public int GridDensityCount() => GridDensity.x * GridDensity.y;

    /// <summary>Prepares the rules for a match: the rarest biome first, each with its cell count and limits.</summary>
    public void Init(Metadata_InitialData initialData)
    {
        biomeRules = [.. biomeRules.OrderBy(rule => rule.impactPercent)];
        foreach (ref TerritoryBiomeRule rule in biomeRules.AsSpan())
        {
            rule.rangeOfPopulation = GetPopulationRangeFromBiome(initialData, rule.type);
            rule.SetTotalTerritories(GridDensity.x, GridDensity.y);
        }

        foreach (ref TerritoryTerrainRule rule in terrainRules.AsSpan())
            rule.SetTotalTerritories(GridDensity.x, GridDensity.y);
    }

    /// <summary>
    /// Mends hand-written values that make no sense: sizes below one cell and ranges that run backwards.
    /// </summary>
    public GMapData Validated()
    {
        CellSize = CellSize > 0f ? CellSize : FallbackCellSize;
        GridDensity = new int2(OrFallback(GridDensity.x), OrFallback(GridDensity.y));
        foreach (ref TerritoryBiomeRule rule in biomeRules.AsSpan())
        {
            rule.rangeOfPopulation = Ascending(rule.rangeOfPopulation);
            rule.bottomIndexConstraintRange = Ascending(rule.bottomIndexConstraintRange);
            rule.topIndexConstraintRange = Ascending(rule.topIndexConstraintRange);
        }

        return this;
    }

    private static int2 Whole(float min, float max) => new((int)min, (int)max);

    private static int OrFallback(int cells) => cells < 1 ? FallbackDensity : cells;

    private static int2 Ascending(int2 range) => range.y < range.x ? new int2(range.y, range.x) : range;
}
