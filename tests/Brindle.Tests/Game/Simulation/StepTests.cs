/*
 * Checks what a step of the match does over time: growth, DNA, migration, upgrades, events, hints,
 * errors and analytics. The fixture leaves the match at step 3 and predators are kept away, so
 * expected steps can be counted from there. RunTo takes an absolute step, Match.RunSteps a number
 * of further ones.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class StepTests : MatchFixture
{
    public StepTests() => KeepPredatorsAway();

    [Fact]
    public void APopulationGrowsByAtLeastOneAndDnaComesEveryFourthStepUpToItsCap()
    {
        Assert.Equal((3f, 5f), (Table.total_steps, Map[Home].nonSentientPopulation));
        Table.total_dna = 0f;
        RunTo(12);
        // Steps 4, 8 and 12 bring 1 DNA each.
        Assert.Equal(3f, Table.total_dna);

        // Above the cap of 50 on purpose: the surplus survives steps that yield nothing and is cut
        // on the next yield step, 16.
        Table.total_dna = 60f;
        RunTo(15);
        Assert.Equal(60f, Table.total_dna);
        RunTo(16);
        Assert.Equal(50f, Table.total_dna);
    }

    [Fact]
    public void MigrantsReachTheCornerCellFromAfar()
    {
        // Leaves the first cell as the one place without people, so that migrants from home must
        // cross inhabited land to reach it.
        foreach (int3 key in Map.Cells.Skip(1))
            Map[key] = Map[key] with { nonSentientPopulation = 1f };
        Match.RunSteps(1);
        Map[Home] = Map[Home] with { nonSentientPopulation = Map[Home].populationLimit };
        Match.RunSteps(1);

        Assert.Equal(200f, Map[default].nonSentientPopulation);
    }

    [Fact]
    public void AnUpgradeTakesHoldOnItsTwentiethStepAndOnlyWhereTheSpeciesLives()
    {
        float rate = Map.territoryMetadata[Home].pop_growth_rate;
        Match.Grant(EUpgrades.unlock_growth);
        Match.RunSteps(19);
        Assert.Equal(rate, Map.territoryMetadata[Home].pop_growth_rate);
        Match.RunSteps(1);

        Assert.True(Map.territoryMetadata[Home].pop_growth_rate > rate);
        // Nobody lives next door, so the upgrade is still in that cell's list after the twentieth
        // step.
        Assert.Single(Map.upgradesList[NextTo(Home)]);
    }

    [Fact]
    public void EventsComeInTheirFixedOrderAndNotAgainAfterContinue()
    {
        RunTo(200);
        SaveAndContinue();
        GameEventSystem events = Match.Rules.GetGameEventSystem();

        // Steps 300 to 900 give six events and then none. Those of the first 200 steps were played
        // before the save and must not return.
        Assert.Equal(
            ["event_2", "event_1", "event_7", "event_5", "event_6", "event_8", null],
            Enumerable.Range(3, 7).Select(hundreds => events.RandomEventCheck(hundreds * 100).Event.event_id));
    }

    [Theory]
    [InlineData(EUpgrades.growth_empty_1, 1)]
    [InlineData(EUpgrades.growth_desert_1, 0)]
    public void OnlyAHabitatUpgradeSilencesTheFirstEvolutionHint(EUpgrades bought, int expectedHints)
    {
        int hints = 0;
        EventBuffer.Register<Evolution_2HintEvent>(_ => hints++);
        Match.Grant(bought);
        // Enough people to call for the hint, so the bought upgrade alone decides whether it
        // comes.
        Map[Home] = Map[Home] with { nonSentientPopulation = Table.max_global_population / 500f };
        Match.RunSteps(5);

        Assert.Equal(expectedHints, hints);
    }

    [Fact]
    public void TheClockGoesOnAfterAStepFails()
    {
        Match.Simulation.Register(new Failing());
        RunTo(6);
        // From step 3 to 6 the rule throws three times; three errors show that each failure was
        // reported and the next step still came.
        Assert.Equal(3, Host.TakeErrors().Count(error => error.Contains("broken rule")));
    }

    [Fact]
    public void AnalyticsHearOfTheStartOfProgressAndOfTheEndAndThenNothingMore()
    {
        Host.RunSeconds(21f);
        Table.dominance_starting_amount = 0f;
        Match.RunSteps(1);
        // Long enough for further updates to follow if the end did not stop them; the end report
        // must stay last.
        Host.RunSeconds(45f);

        string[] names = [.. Host.AnalyticsEvents().Select(sent => sent.Name).Where(name => name.StartsWith("single"))];
        Assert.Equal("singlePlayer_game_start", names[0]);
        Assert.Contains("singlePlayer_match_update", names);
        Assert.Equal("singlePlayer_match_end", names[^1]);
    }

    private sealed class Failing : ISimulationEvent
    {
        public void Invoke() => throw new InvalidOperationException("broken rule");
    }
}
