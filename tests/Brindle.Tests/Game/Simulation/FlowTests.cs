/*
 * Checks the order in which upgrades and population lead the species through its evolutions, and
 * how a match ends. Both tests read the path from MatchDriver.Game.speciesEvo, where -1 marks a
 * place not yet filled.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class FlowTests : MatchFixture
{
    [Theory]
    [InlineData(EUpgrades.growth_desert_1, EUpgrades.unit_strength_1, 1, 2)]
    [InlineData(EUpgrades.growth_tundra_1, EUpgrades.movement_1, 2, 1)]
    public void EachEvolutionWaitsForItsUpgradeAndFollowsIt(EUpgrades habitat, EUpgrades trait, int first, int second)
    {
        // Full land takes population out of the question, so a missing evolution can be put down
        // to a missing upgrade.
        foreach (TerritoryData land in Match.Territories.ToArray())
            Map[land.index] = land with { nonSentientPopulation = land.populationLimit };
        Assert.Equal([-1, -1, -1, -1], PathAfter(EUpgrades.growth_empty_1));
        Assert.Equal([first, -1, -1, -1], PathAfter(habitat, EUpgrades.growth_river_1));
        Assert.Equal([first, second, 0, -1], PathAfter(trait, EUpgrades.intelligence_1));

        SaveAndContinue();
        // The fourth evolution needs sentient people instead of an upgrade, hence the call below
        // without arguments.
        Map[Home] = Map[Home] with { sentientPopulation = Map[Home].populationLimit };
        Assert.Equal([first, second, 0, 0], PathAfter());
        Assert.Equal(EvolutionStage.FinalStage, Match.Rules.evolutionStage);

        int[] PathAfter(params EUpgrades[] bought)
        {
            Match.Grant(bought);
            Match.RunSteps(5);
            return MatchDriver.Game.speciesEvo;
        }
    }

    [Theory]
    [InlineData(40, "win", "True")]
    [InlineData(39, "lose", "false")]
    public void TheEndStopsTheClockShowsNoEventAndAWinOutranksALoss(float sentient, string end, string unlocked)
    {
        // Dominance of 0 loses the match and 40 sentient territories win it. Both hold in the
        // first row, where the win must prevail; 39 leaves just the loss. The total stays at step
        // 100 although the clock is given three seconds.
        MatchDriver.Game.speciesEvo = [1, 2, 0, 0];
        (Table.total_steps, Table.total_sentient_territories, Table.dominance_starting_amount) = (99f, sentient, 0f);

        Host.RunSeconds(3f);

        Assert.True(Match.HasEnded);
        Assert.Equal(100f, Table.total_steps);
        AnalyticsRecord report = Host.AnalyticsEvents().Single(sent => sent.Name == "singlePlayer_match_end");
        Assert.Equal((end, unlocked), (report["end_type"], report["creature_unlocked"]));
    }
}
