/*
 * Checks how dominance is lost to low resistances and to scheduled population checks, and how the
 * history of reductions forgets, survives or stops. Predators are kept away from the start, so
 * their penalties cannot mix with the totals. Most of the tests set Table, the schedule or the
 * home population first, then run steps and compare running totals.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class DominanceTests : MatchFixture
{
    public DominanceTests() => KeepPredatorsAway();

    /// <summary>
    /// The drain test writes an entry into this array and relies on the running match reading the
    /// same one.
    /// </summary>
    private static DominanceCheckData[] Schedule =>
        UniqueAssetData.Default.RequireAsset<DominancePenalizationData>().DominanceCheck;

    /// <summary>
    /// A value of 69 counts as low and 70 does not. The total of 4 stays after the recovery, while
    /// the history drops to 0 once its window of steps has passed.
    /// </summary>
    [Fact]
    public void LowResistancesDrainDominanceUntilTheyRecoverAndTheHistoryForgets()
    {
        var history = SystemProvider.GetSystem<DominanceHistorySystem>();
        Table.resistances = 69f;
        Match.RunSteps(25);
        Assert.Equal(96f, Table.dominance_starting_amount);
        Assert.Equal(4, history.GetReductionAmount(EDominanceReductionCause.LowResistances));

        Table.resistances = 70f;
        Match.RunSteps((int)Table.reductions_step_history + 2);
        Assert.Equal(4f, Table.total_resistance_penalty);
        Assert.Equal(0, history.GetReductionAmount(EDominanceReductionCause.LowResistances));
    }

    /// <summary>
    /// Starting one step before the check, with its index set to match, saves playing up to it. The
    /// same 15 steps must cost the same again after the reload, and nothing more once the home
    /// population meets the easy value, since the match is an easy one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ACheckThatWasRunningGoesOnAfterContinueAndEndsWithTheShortfall(int entry)
    {
        (Table.total_steps, Table.penalization_index) = (Schedule[entry].step - 1, entry);
        Match.RunSteps(15);
        float once = Table.total_dominance_penalty;
        Assert.True(once > 0f);

        SaveAndContinue();
        Match.RunSteps(15);
        Assert.Equal(2f * once, Table.total_dominance_penalty);

        Map[Home] = Map[Home] with { nonSentientPopulation = Schedule[entry].easy_value };
        Match.RunSteps(15);
        Assert.Equal(2f * once, Table.total_dominance_penalty);
    }

    [Fact]
    public void ACheckWarnsThenDrainsAtTheRateOfItsRoundedShortfall()
    {
        List<UIPenalizationColorEvent> colours = Listen<UIPenalizationColorEvent>();
        Schedule[0] = new(step: 100, easy_value: 500, medium_value: 0, hard_value: 0);
        var brackets = UniqueAssetData.Default.RequireAsset<DominancePenalizationData>().DominancePenalization;

        // 299 of 500 rounds up to six tenths.
        Stagnate(population: 299f);
        // Six tenths selects bracket 6, so 7 is lost each 5 steps. The warning turns orange 20
        // steps before the check at 100, red at 100, and the first loss lands on 106, the second
        // on 111. Rows must stay in rising order, because the match runs on from one to the next.
        brackets[6] = new(steps: 5, penalty: 7);
        (int Step, DominanceColors Colour, float Lost)[] course =
        [
            (79, DominanceColors.green, 0f),
            (80, DominanceColors.orange, 0f),
            (100, DominanceColors.red, 0f),
            (105, DominanceColors.red, 0f),
            (106, DominanceColors.red, 7f),
            (111, DominanceColors.red, 14f),
        ];
        foreach (var expected in course)
        {
            RunTo(expected.Step);
            Assert.Equal(expected, (expected.Step, colours[^1].dominanceColors, Table.total_dominance_penalty));
        }
    }

    [Fact]
    public void LowResistancesThinThePopulationInWholeIndividuals()
    {
        Stagnate(population: 1000f);
        Map[NextTo(Home)] = Map[NextTo(Home)] with { nonSentientPopulation = 49f };
        Table.resistances = 69f;
        Match.RunSteps(15);

        // The 1000 lose 20, or two percent. The same share of 49 is 0.98, less than one
        // individual, so nobody is lost there.
        Assert.Equal((980f, 49f), (Map[Home].nonSentientPopulation, Map[NextTo(Home)].nonSentientPopulation));
    }

    [Fact]
    public void AnEndedMatchNoLongerListensForReductions()
    {
        // Fetched while the match is running, so that the same object can be asked after the menu
        // has loaded.
        DominanceHistorySystem history = SystemProvider.GetSystem<DominanceHistorySystem>();
        Scenes.Load(SceneIndex.MainMenu);
        Host.RunFrames();

        EventBuffer.Add(new DominanceReductionEvent { cause = EDominanceReductionCause.CombatRetreat, amount = 2 });
        EventBuffer.Dispatch<DominanceReductionEvent>();

        Assert.Equal(0, history.GetReductionAmount(EDominanceReductionCause.CombatRetreat));
    }

    /// <summary>
    /// Stops growth and migration on all cells, so that a population changes just by what the test
    /// provokes.
    /// </summary>
    private void Stagnate(float population)
    {
        foreach (int3 key in Map.Cells)
            Map.territoryMetadata[key] = Map.territoryMetadata[key] with { pop_growth_rate = 1f, migrating_max = 0f };
        Map[Home] = Map[Home] with { nonSentientPopulation = population };
    }
}
