/*
 * Checks when hints are raised and when they are held back, by listening for their events. Two
 * tests let the running match do the checking; the last drives a HintsManager of its own.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class HintTests : MatchFixture
{
    [Fact]
    public void OnlyTheCostliestPenaltyIsExplainedAndOnlyOnce()
    {
        List<RetreatHintEvent> retreat = Listen<RetreatHintEvent>();
        List<DangerousHintEvent> danger = Listen<DangerousHintEvent>();
        (Table.total_steps, Table.dominance_starting_amount) = (160f, 65f);
        Table.total_retreat_penalty = Table.total_dangerous_penalty = 4f;
        RunTo(163);
        Assert.Empty(retreat);

        // At 4 each neither penalty stood out; now retreat leads with 5 to 4. The seven further
        // steps give a repeated hint time to show up.
        Table.total_retreat_penalty++;
        RunTo(170);

        Assert.Equal("hint_retreat_title", Assert.Single(retreat).data.title);
        Assert.Empty(danger);
    }

    /// <summary>
    /// DNA at its maximum is what calls for the hint. Dominance of 0 ends the match, which must
    /// silence it even with hints allowed.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 100, 0)]
    [InlineData(true, 0, 0)]
    public void NoHintOpensWhenTheyAreOffOrTheMatchHasEnded(bool allowed, float dominance, int hints)
    {
        List<DnaHintEvent> raised = Listen<DnaHintEvent>();
        GameSettings.AllowHints = allowed;
        (Table.total_dna, Table.dominance_starting_amount) = (Table.max_dna, dominance);

        Match.RunSteps(2);

        Assert.Equal(hints, raised.Count);
    }

    [Fact]
    public void EvolvingAgainIsNotAdvisedBeforeTheFirstEvolution()
    {
        var hints = new HintsManager(Table, Match.Rules.UpgradeData);
        List<Evolution_3HintEvent> again = Listen<Evolution_3HintEvent>();
        Table.global_population = Table.max_global_population * Table.population_threshold_stage_3;
        for (int check = 0; check < 3; check++)
        {
            hints.CheckEvolutionHints();
            Host.RunFrames();
            // Closes whatever hint this check opened, so that it cannot stand in the way of the
            // next one; a check may also open none.
            Scenes.Find<UIHint>()?.Okay();
        }

        Assert.Empty(again);

        // A habitat upgrade brings the first evolution within reach, and the population has met
        // the stage 3 threshold all along.
        Match.Grant(EUpgrades.growth_desert_1);
        hints.CheckEvolutionHints();
        Assert.Equal("hint_evolution_3_title", Assert.Single(again).data.title);
    }
}
