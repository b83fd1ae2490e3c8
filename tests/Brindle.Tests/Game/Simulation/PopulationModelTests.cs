/*
 * Runs the territory job directly, without a match, and checks growth, sentience, status,
 * migration and the totals in the table. Each test adjusts m_Local or m_Table, fills cells through
 * Populate, and calls Step, which executes the job once on the shared land and returns the cells
 * whose status changed. Because land and table carry over, a second Step goes on from the first.
 */
using static Brindle.Simulation.OcuppationStatus;

namespace Brindle.Tests.Game.Simulation;

/// <summary>The territory job by itself, on a row of four grassland cells that hold a thousand each.</summary>
public sealed class PopulationModelTests
{
    private static readonly int2 s_Grid = new(4, 1);
    /// <summary>
    /// Must follow s_Grid, since static fields are initialised in the order they are written.
    /// </summary>
    private static readonly int3[] s_Keys = HexGrid.Keys(s_Grid);

    private readonly Metadata_InitialData m_Table = new SimulationDataObject().GetData();
    private readonly Dictionary<int3, TerritoryData> m_Land =
        s_Keys.ToDictionary(key => key, key => new TerritoryData { index = key, populationLimit = 1000 });

    private Metadata_LocalTerritoryData m_Local;

    public PopulationModelTests()
    {
        // The host is needed just while the tables are initialised and is gone before the test
        // method runs.
        using var host = new HeadlessHost();
        m_Table.InitRuntimeData(DifficultyLevel.MEDIUM);
        m_Local.Init(DifficultyLevel.MEDIUM);
    }

    /// <summary>
    /// Growth is at least one, so 2 becomes 3. The intelligence rate of 5.9 awakens 5 whole
    /// individuals, but not beyond the population: 8 sentient among 10 people become 10, not 13.
    /// Land is settled at 400 of its 1000 and sentient when all are awake; under a predator 500
    /// shrinks to 499.
    /// </summary>
    [Theory]
    [InlineData(UNKNOWN, 0, 0, 0, 0, UNKNOWN)]
    [InlineData(UNKNOWN, 2, 0, 3, 0, MIGRATING)]
    [InlineData(MIGRATING, 9, 8, 10, 10, MIGRATING)]
    [InlineData(MIGRATING, 398, 0, 400, 5, SETTLED)]
    [InlineData(SETTLED, 999, 998, 1000, 1000, SENTIENT)]
    [InlineData(DANGEROUS, 500, 1, 499, 0, DANGEROUS)]
    public void APopulationGrowsAwakensAndTakesItsStatus(
        OcuppationStatus before, float people, float sentient, float grown, float awake, OcuppationStatus after)
    {
        m_Local.intelligence_rate = 5.9f;
        Populate(1, people, before, sentient);

        Step();

        TerritoryData land = m_Land[s_Keys[1]];
        Assert.Equal(
            (grown, awake, after), (land.nonSentientPopulation, land.sentientPopulation, land.occupationStatus));
    }

    [Theory]
    [InlineData(Biome.GRASSLAND, Terrain.NONE, 1 + 128)]
    [InlineData(Biome.GRASSLAND, Terrain.FOREST, 1 + 16)]
    [InlineData(Biome.GRASSLAND, Terrain.JUNGLE, 1 + 32)]
    [InlineData(Biome.GRASSLAND, Terrain.RIVER, 1 + 64)]
    [InlineData(Biome.TUNDRA, Terrain.NONE, 2 + 128)]
    [InlineData(Biome.TUNDRA, Terrain.FOREST, 2 + 16)]
    [InlineData(Biome.DESERT, Terrain.NONE, 4 + 128)]
    [InlineData(Biome.DESERT, Terrain.JUNGLE, 4 + 32)]
    [InlineData(Biome.MOUNTAIN, Terrain.NONE, 8 + 128)]
    [InlineData(Biome.DESERT, Terrain.RIVER, 0)]
    public void AHabitatTakesTheRatesOfItsBiomeAndTerrain(Biome biome, Terrain terrain, float rate)
    {
        // Each rate is a different power of two, so a sum shows exactly which rates went into it:
        // tundra with forest gives 2 + 16 = 18. Desert with a river has no rate at all.
        var local = new Metadata_LocalTerritoryData
        {
            pop_growth_rate_grassland = 1f,
            pop_growth_rate_tundra = 2f,
            pop_growth_rate_desert = 4f,
            pop_growth_rate_mountain = 8f,
            pop_growth_rate_forest = 16f,
            pop_growth_rate_jungle = 32f,
            pop_growth_rate_river = 64f,
            pop_growth_rate_empty = 128f,
        };
        Assert.Equal(rate, GrowthIndex.ExtraRate(GrowthIndex.Of(biome, terrain), local));
    }

    [Fact]
    public void MigrationStartsAtItsThresholdPaysDnaAndCostsTheSourceNothing()
    {
        m_Local.migration_start_population = 20f;
        Populate(0, 68f, MIGRATING);
        Populate(1, 0f, UNOCCUPIED);
        Step();
        // At 69 nobody leaves yet. The next step brings the source to 70, which sends migrants
        // out.
        Assert.Equal([69f, 0f, 0f, 0f], Populations());

        Step();
        // The source keeps its full 70, and the neighbour stands one above the start population of
        // 20. Cell 2 stays empty, so migrants do not travel on in the step they arrive.
        Assert.Equal([70f, 21f, 0f, 0f], Populations());
        Assert.Equal((1f, 91f, UNOCCUPIED), (m_Table.total_dna, m_Table.global_population, StatusOf(2)));
    }

    /// <summary>
    /// Dominance rises by 1 but stops at 100, as 99.5 shows. The second step must neither report
    /// the cell again nor raise dominance twice; it just brings the count up to date.
    /// </summary>
    [Theory]
    [InlineData(90, 91)]
    [InlineData(99.5, 100)]
    public void SentienceRaisesDominanceOnceAndIsCountedAStepLater(float before, float after)
    {
        m_Table.dominance_starting_amount = before;
        Populate(1, 1000f, SETTLED, sentient: 1000f);

        Assert.Contains(s_Keys[1], Step());
        Assert.Equal(0f, m_Table.total_sentient_territories);
        Assert.DoesNotContain(s_Keys[1], Step());
        Assert.Equal((1f, after), (m_Table.total_sentient_territories, m_Table.dominance_starting_amount));
    }

    private OcuppationStatus StatusOf(int cell) => m_Land[s_Keys[cell]].occupationStatus;

    private IEnumerable<float> Populations() => s_Keys.Select(key => m_Land[key].nonSentientPopulation);

    private void Populate(int cell, float people, OcuppationStatus status, float sentient = 0f) =>
        m_Land[s_Keys[cell]] = m_Land[s_Keys[cell]] with
        {
            nonSentientPopulation = people,
            sentientPopulation = sentient,
            occupationStatus = status,
            existsPredator = status == DANGEROUS,
        };

    private HashSet<int3> Step()
    {
        // A fresh set for each step, so that a cell reported earlier cannot pass for a new change.
        HashSet<int3> changed = [];
        new JobRegionParallelSimulation
        {
            GridSize = s_Grid,
            RegionData = m_Land,
            initialData = m_Table,
            localData = s_Keys.ToDictionary(key => key, _ => m_Local),
            territoryStatusUpdates = changed,
        }.Execute();
        return changed;
    }
}
