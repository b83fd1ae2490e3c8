/*
 * Checks that a seed turns into the same playable island each time, and that the noise generators
 * beneath behave. The constructor fills the metadata table, which Generate hands to the map before
 * a RegionDataProvider computes the territories. Most island tests compare or filter the array
 * that Generate returns, while the noise tests work on NoiseData and the single generators
 * directly.
 */
using Brindle.Content.Tables;

namespace Brindle.Tests.Game.MapGen;

public class WorldGenerationTests
{
    /// <summary>
    /// Pairs of biome and terrain that may occur together; IsPlayable rejects any other pair unless
    /// the terrain is NONE.
    /// </summary>
    private static readonly (Biome, Terrain)[] s_KnownCovers =
    [
        (Biome.GRASSLAND, Terrain.FOREST), (Biome.GRASSLAND, Terrain.JUNGLE), (Biome.GRASSLAND, Terrain.RIVER),
        (Biome.TUNDRA, Terrain.FOREST), (Biome.DESERT, Terrain.JUNGLE),
    ];

    private readonly Metadata_InitialData m_Table = new();

    public WorldGenerationTests()
    {
        m_Table.Init();
        m_Table.InitRuntimeData(DifficultyLevel.MEDIUM);
    }

    [Fact]
    public void EverySeedGivesTheSamePlayableWorldTwice()
    {
        GMapData map = MapSettings.CreateMap();
        // Takes 2000 seeds, 0, 4999, 9998 and so on, so that they are spread out instead of
        // consecutive.
        for (uint seed = 0; seed < 2000 * 4999; seed += 4999)
        {
            TerritoryData[] world = Generate(seed, map);
            // The same map object serves both runs, so this also fails if one run leaves something
            // in it that alters the next.
            Assert.True(world.SequenceEqual(Generate(seed, map)) && world.All(IsPlayable), $"Seed {seed}");
        }
    }

    // A continued match rebuilds its island from the seed, so any change here breaks the saves that players have.
    [Fact]
    public void ASeedKeepsItsIsland()
    {
        new RegionDataProvider(12345, MapSettings.CreateMap(), default).Compute(out uint[] seeds, out _, out _);
        Assert.Equal([3336926329, 1697253806, 2816511903], seeds[..3]);

        // Prints a cell as two characters, picked by the numeric values of its biome and terrain:
        // values 1 and 0 give "G.". Eight cells make a row, so reordering either enum changes the
        // text as much as a different island would.
        IEnumerable<string> rows = Generate(3883103, MapSettings.CreateMap()).Chunk(8).Select(row =>
            string.Join(' ', row.Select(cell => $"{"-GDTM"[(int)cell.biomeType]}{".fjr"[(int)cell.terrainType]}")));
        string[] expected =
        [
            "Tf Tf Tf M. D. Gj G. G.",
            "Gf Gr M. Gj Dj Dj G. G.",
            "Gf Gr Gr D. Dj Dj D. G.",
            "G. Gr G. G. G. D. G. G.",
            "M. M. G. T. T. T. T. Tf",
        ];
        Assert.Equal(expected, rows);
    }

    [Fact]
    public void SeedZeroCountsAsOne() =>
        Assert.Equal(Generate(1, MapSettings.CreateMap()), Generate(0, MapSettings.CreateMap()));

    /// <summary>
    /// The rule asks for 99 deserts on an island of 40 cells, so generation has to end by running
    /// out of cells. The row matters just when banded is true; rows 9 and -1 lie outside the
    /// island's rows 0 to 4 and must yield no desert.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 9)]
    [InlineData(true, -1)]
    public void AScatterStopsWhenNoCellIsLeftForIt(bool banded, int row)
    {
        GMapData map = MapSettings.CreateMap();
        // Replacing the whole rule list leaves the desert rule as the sole one at work.
        map.biomeRules =
        [
            new TerritoryBiomeRule
            {
                type = Biome.DESERT,
                rangeOfScatter = new int2(99, 99),
                isConstain2VerticalTop = banded,
                bottomIndexConstraintRange = new int2(row, row),
                topIndexConstraintRange = new int2(row, row),
            },
        ];

        TerritoryData[] deserts = Array.FindAll(Generate(7, map), cell => cell.biomeType == Biome.DESERT);

        Assert.Equal(row == 0, deserts.Length > 0);
        // Unbanded deserts must reach beyond row 0. Banded ones must not, which also holds when
        // there are none.
        Assert.Equal(!banded, deserts.Any(cell => cell.index.z != 0));
    }

    [Fact]
    public void EachGeneratorGivesItsOwnRepeatableReliefFromZeroToOne()
    {
        using var host = new HeadlessHost();
        HashSet<float> sums = [];
        foreach (NoiseUtil.NoiseAlgorithm algorithm in Enum.GetValues<NoiseUtil.NoiseAlgorithm>())
        {
            NoiseData settings = MapSettings.CreateNoise();
            (settings.NoiseProc, settings.gridSize, settings.Seed) = (algorithm, new int2(3, 2), 5);
            float[] relief = settings.GetNoise();

            Assert.Equal(relief, settings.GetNoise());
            // A 3 by 2 grid gives 2400 values, 400 per cell, stretched so that the lowest is
            // exactly 0 and the highest exactly 1.
            Assert.Equal((2400, 0f, 1f), (relief.Length, relief.Min(), relief.Max()));
            // The mean step between consecutive values must be above zero but small, which rejects
            // both flat relief and unconnected random values.
            Assert.InRange(relief.Zip(relief.Skip(1), (a, b) => MathF.Abs(a - b)).Average(), 0.001f, 0.06f);
            // Add returns false for a sum already seen, so two algorithms giving the same relief
            // fail here.
            Assert.True(sums.Add(relief.Sum()));
        }

        // Settings with no density, no octaves and a negative scale still give an array, 100
        // zeros, instead of throwing.
        Assert.Equal(new float[100], new NoiseData { cellDensity = 0, Octaves = 0, Scale = -1f }.GetNoise());
    }

    [Fact]
    public void LatticePointsFixTheGenerators()
    {
        var table = new PermutationTable(1024, 255, seed: 3);
        float At(INoise noise, float x, float y) => noise.Sample2D(x, y, Vector2.Zero, 1f, 1f, table);

        // Gradient noise is zero at whole coordinates, because the offset to the lattice point is
        // zero there.
        Assert.Equal(0f, At(new PerlinNoise(), -4f, 9f));
        // Value noise returns the table's entry at a lattice point, mapped from 0..255 to -1..1: 0
        // gives -1 and 255 gives 1.
        Assert.Equal(2f * table[-4, 9] / 255f - 1f, At(new ValueNoise(), -4f, 9f), 1e-5f);
        // 0.25 is the Manhattan distance from (-3.5, 2.75) to the centre of its cell, (-3.5, 2.5).
        Assert.Equal(0.25f, At(new WorleyNoise(0f, VORONOI_DISTANCE.MANHATTAN, VORONOI_COMBINATION.D0), -3.5f, 2.75f));
    }

    /// <summary>
    /// The upper population limit is exclusive. Tundra may lie just in rows 0 and 4, the first and
    /// the last.
    /// </summary>
    private bool IsPlayable(TerritoryData cell)
    {
        int2 limits = GMapData.GetPopulationRangeFromBiome(m_Table, cell.biomeType);
        return cell.populationLimit >= limits.x && cell.populationLimit < limits.y
            && (cell.terrainType == Terrain.NONE || s_KnownCovers.Contains((cell.biomeType, cell.terrainType)))
            && (cell.biomeType != Biome.TUNDRA || cell.index.z is 0 or 4);
    }

    /// <summary>
    /// The map is initialised again for each run. The order of the returned cells matters, since
    /// the tests compare arrays and cut them into rows.
    /// </summary>
    private TerritoryData[] Generate(uint seed, GMapData map)
    {
        map.Init(m_Table);
        new RegionDataProvider(seed, map, MapSettings.FirstCell).Compute(out _, out _, out var territories);
        return [.. territories.Values];
    }
}
