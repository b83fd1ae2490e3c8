/*
 * Follows predators from arrival to danger, toll and spread, and checks that saving and continuing
 * neither loses, doubles nor delays any of it. Tests fix the waiting times in Table to make the
 * steps predictable, place or await a predator, then compare penalty totals. Table and Map must be
 * read anew after SaveAndContinue, because it replaces the match behind them.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class PredatorTests : MatchFixture
{
    [Fact]
    public void TheFirstPredatorArrivesAtTheBorderOnItsStep()
    {
        RunTo(49);
        Assert.Equal(0f, Table.total_predators);
        RunTo(50);
        Assert.Single(Map.NeighboursOf(Home), land => land.existsPredator);
    }

    [Fact]
    public void AMatchSavedOnTheFirstArrivalStillGetsPredators()
    {
        KeepPredatorsAway();
        RunTo(50);
        // Raised after step 50 has passed, so the first arrival found no room and a later one has
        // to make up for it.
        Table.stage1_max_predators = 1f;
        SaveAndContinue();
        Match.RunSteps(51);
        Assert.Equal(1f, Table.total_predators);
    }

    [Fact]
    public void APredatorLeftAloneRuinsTheDenCostsDominanceAndSpreadsOnce()
    {
        (Table.stage1_max_predators, Table.predator_randomSpawn_chance) = (1f, -1f);
        Map.SetDen(Home, existsDen: true);
        Match.Rules.Predators.SetPredatorOnTerritory(Home);
        Match.RunSteps(29);
        // At step 32 the predator is there but has cost nothing yet. By step 55 the land is
        // dangerous, the den gone and 5 dominance lost.
        Assert.Equal(100f, Table.dominance_starting_amount);

        RunTo(55);
        Assert.True(Map[Home] is { occupationStatus: OcuppationStatus.DANGEROUS, existsDen: false });
        Assert.Equal(95f, Table.dominance_starting_amount);

        // The limit of 1 has held back any spread until now. Room for five then shows that the
        // predator spreads once and no more.
        Table.stage1_max_predators = 5f;
        RunTo(110);
        Assert.Equal(2f, Table.total_predators);
        Assert.Single(Map.NeighboursOf(Home), land => land.existsPredator);
    }

    [Fact]
    public void APredatorThatArrivesRightAfterContinueIsWatchedOnlyOnce()
    {
        RunTo(49);
        Table.steps_dangerous_penalty = 20f;
        Table.territory_min_time_dangerous = Table.territory_max_time_dangerous = 5f;
        SaveAndContinue();

        RunTo(80);

        // The predator comes at 50 and turns the land dangerous at about 55, which costs 5. One
        // toll of 1 follows 20 steps later, and the next would fall after step 80. A second watch
        // on the same cell would push the total higher.
        Assert.Equal(5f + 1f, Table.total_dangerous_penalty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADangerousPredatorTakesItsTollWhetherOrNotTheMatchWasSavedMeanwhile(bool saved)
    {
        LetAPredatorSpoilHome(tollEvery: 10f);
        RunTo(20);
        Assert.Equal(OcuppationStatus.DANGEROUS, Map[Home].occupationStatus);
        float before = Table.total_dangerous_penalty;

        if (saved)
            SaveAndContinue();
        RunTo(75);

        // Dangerous from step 8 on, the land pays 1 every 10 steps: at 28, 38, 48, 58 and 68.
        Assert.Equal(before + 5f, Table.total_dangerous_penalty);
    }

    [Fact]
    public void ADangerousPredatorThatHasSpreadSpreadsNoMoreAfterContinue()
    {
        LetAPredatorSpoilHome(Table.steps_dangerous_penalty, predators: 5f);
        RunTo(45);
        TerritoryData spread = Assert.Single(Map.NeighboursOf(Home), land => land.existsPredator);
        // Takes the offspring away again, flag and count together, to make room for a second
        // spread that must not come. Pushing the first spawn to step 1000 keeps ordinary arrivals
        // from being mistaken for one.
        Map[spread.index] = spread with { existsPredator = false };
        Table.total_predators--;
        Table.predator_initialSpawn_min = Table.predator_initialSpawn_max = 1000f;

        SaveAndContinue();
        RunTo(120);

        Assert.Equal(1f, Table.total_predators);
        Assert.DoesNotContain(Map.NeighboursOf(Home), land => land.existsPredator);
    }

    [Fact]
    public void SavingAndContinuingPutsOffNoToll()
    {
        LetAPredatorSpoilHome(tollEvery: 20f);
        RunTo(20);
        float before = Table.total_dangerous_penalty;

        // Stops are 15 steps apart and the toll is due every 20, so a count that began anew at
        // each continue would never get there. Tolls at 28, 48, 68 and 88 make the 4; the last
        // stop is 102.
        for (int stop = 27; stop <= 105; stop += 15)
        {
            SaveAndContinue();
            RunTo(stop);
        }

        Assert.Equal(before + 4f, Table.total_dangerous_penalty);
    }

    [Fact]
    public void TheRecentLossesCountTheTollOfLandThatStaysDangerous()
    {
        LetAPredatorSpoilHome(tollEvery: 10f);
        RunTo(45);
        float before = Table.total_dangerous_penalty;
        RunTo(95);

        int recent = SystemProvider.GetSystem<DominanceHistorySystem>()
            .GetReductionAmount(EDominanceReductionCause.DangerousTerritories);
        // Tolls at 48, 58, 68, 78 and 88 make 5. The history agrees because the charges from
        // before step 45 have dropped out of it.
        Assert.Equal(5f, Table.total_dangerous_penalty - before);
        Assert.Equal(5, recent);
    }

    [Fact]
    public void SentientLandTakesNoPredator()
    {
        Map[Home] = Map[Home] with { occupationStatus = OcuppationStatus.SENTIENT };
        Match.Rules.Predators.SetPredatorOnTerritory(Home);
        Assert.False(Map[Home].existsPredator);
    }

    /// <summary>Places a predator at home that makes it dangerous five steps later; no other comes by chance.</summary>
    private void LetAPredatorSpoilHome(float tollEvery, float predators = 1f)
    {
        (Table.stage1_max_predators, Table.predator_randomSpawn_chance) = (predators, -1f);
        // Equal bounds leave chance no room, so the wait is five steps exactly.
        Table.territory_min_time_dangerous = Table.territory_max_time_dangerous = 5f;
        Table.steps_dangerous_penalty = tollEvery;
        Match.Rules.Predators.SetPredatorOnTerritory(Home);
    }
}
