namespace Brindle.Tests.Game.Simulation;

public sealed class CombatTests : MatchFixture
{
    public CombatTests()
    {
        Match.Rules.Predators.SetPredatorOnTerritory(Home);
        Map[Home] = Map[Home] with { existsFighter = true };
    }

    [Theory]
    [InlineData(0, false, 148f, 195f)]
    [InlineData(2, false, 146f, 195f)]
    [InlineData(2, true, 145f, 195f)]
    public void NeighboursAndDensAddToEachBlow(int helpers, bool den, float predatorHealth, float alphaHealth)
    {
        for (int i = 0; i < helpers; i++)
            Map[NextTo(Home, i)] = Map[NextTo(Home, i)] with { existsFighter = true };
        Map.SetDen(Home, den);
        Match.RunSteps(1);

        Assert.Equal((predatorHealth, alphaHealth), (Map[Home].healthPredator, Map[Home].healthFighter));
    }

    [Fact]
    public void ALoneAlphaFallsAfterFortyBlowsAndHoldsDangerOffUntilThen()
    {
        Match.RunSteps(39);
        Assert.True(Map[Home] is { existsFighter: true, occupationStatus: not OcuppationStatus.DANGEROUS });
        Match.RunSteps(1);
        Assert.True(Map[Home] is { existsFighter: false, isFighting: false, healthPredator: 70f });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.1f)]
    public void ABeatenPredatorPaysDnaOrFleesWithSomeHealthBack(float retreatChance)
    {
        (Table.predator_retreat_chance, Table.total_dna, Table.dna_yield_amount) = (retreatChance, 0f, 0f);
        Map[Home] = Map[Home] with { healthPredator = 2f };
        Match.RunSteps(1);

        bool fled = retreatChance > 0f;
        Assert.Equal(
            fled ? [39.5f] : [], Map.NeighboursOf(Home).Where(t => t.existsPredator).Select(t => t.healthPredator));
        Assert.Equal((fled ? 0f : 10f, fled ? 1f : 0f), (Table.total_dna, Table.total_predators));
        Assert.True(Map[Home] is { existsPredator: false, healthFighter: 200f });
    }

    [Fact]
    public void LeavingAFightCostsDominanceAndTheAlphaArrivesWounded()
    {
        Match.RunSteps(2);
        Map.MoveFighter(Home, NextTo(Home), cost: 3);
        Match.RunSteps(2);
        Assert.False(Map[NextTo(Home)].existsFighter);
        Match.RunSteps(1);

        Assert.True(Map[NextTo(Home)] is { existsFighter: true, healthFighter: 190f });
        Assert.Equal(98f, Table.dominance_starting_amount);
    }
}
