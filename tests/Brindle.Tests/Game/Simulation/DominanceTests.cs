namespace Brindle.Tests.Game.Simulation;

public sealed class DominanceTests : MatchFixture
{
    public DominanceTests() => KeepPredatorsAway();

    private static DominanceCheckData[] Schedule =>
        UniqueAssetData.Default.RequireAsset<DominancePenalizationData>().DominanceCheck;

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
}
