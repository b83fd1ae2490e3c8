/*
 * Plays fights between an alpha and a predator on the home cell and checks health, DNA, dominance
 * and assist lines step by step. The fixture has already settled the species and run to step 3
 * before the constructor here sets the fight up, so the next step strikes the first blow. Tests
 * change a cell by writing a changed copy back into Map, run steps, then read Map and Table.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class CombatTests : MatchFixture
{
    public CombatTests()
    {
        Match.Rules.Predators.SetPredatorOnTerritory(Home);
        Map[Home] = Map[Home] with { existsFighter = true };
    }

    /// <summary>
    /// Health starts at 150 for the predator and 200 for the alpha. The alpha strikes for 2, each
    /// helper and the den add 1: two helpers and a den make 5, so 150 falls to 145. The predator
    /// strikes for 5 in each row.
    /// </summary>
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

    /// <summary>
    /// At 5 a blow, 200 health lasts 40 steps, in which the predator loses 80 of its 150 and keeps
    /// 70.
    /// </summary>
    [Fact]
    public void ALoneAlphaFallsAfterFortyBlowsAndHoldsDangerOffUntilThen()
    {
        Match.RunSteps(39);
        Assert.True(Map[Home] is { existsFighter: true, occupationStatus: not OcuppationStatus.DANGEROUS });
        Match.RunSteps(1);
        Assert.True(Map[Home] is { existsFighter: false, isFighting: false, healthPredator: 70f });
    }

    /// <summary>
    /// A chance of 0 rules a retreat out and 1.1 makes it certain. The DNA yield is set to 0
    /// because the step played here is step 4, a yield step, which would blur the 10 paid for the
    /// kill.
    /// </summary>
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

    /// <summary>
    /// Two blows leave the alpha at 190, and it keeps that wound on the way. A cost of 3 means it
    /// is still absent after two steps and present after the third.
    /// </summary>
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

    [Fact]
    public void EachHelperDrawsALineButNotOneThatHasItsOwnFight()
    {
        List<GSSUpdateCombatAssistEvent> assists = Listen<GSSUpdateCombatAssistEvent>();
        Map[Home] = Map[Home] with { existsDen = true, healthFighter = 100f };
        Map[NextTo(Home, 1)] = Map[NextTo(Home, 1)] with { existsFighter = true };
        Map[NextTo(Home, 2)] = Map[NextTo(Home, 2)] with { existsFighter = true, existsPredator = true };
        Map[NextTo(Home, 4)] = Map[NextTo(Home, 4)] with { existsDen = true };

        Match.RunSteps(1);

        GSSUpdateCombatAssistEvent[] ofHome = [.. assists.Where(assist => assist.territoryIndex == Home)];
        // The predator loses 2 to the alpha and 1 each to the home den, the helper in direction 1
        // and the den in direction 4. The alpha gains 10 from its den and loses 5, so 100 becomes
        // 105.
        Assert.Equal((145f, 105f), (Map[Home].healthPredator, Map[Home].healthFighter));
        Assert.Equal((1, NextTo(Home, 1)), OnlyLine(ofHome[0]));
        Assert.Equal((0, NextTo(Home, 4)), OnlyLine(ofHome[1]));

        static (int, int3) OnlyLine(GSSUpdateCombatAssistEvent assist) => assist.linesData.Index()
            .Where(line => line.Item.isSet).Select(line => (line.Index, line.Item.sourceIndex)).Single();
    }

    /// <summary>
    /// The far alpha rests in a den on the last cell, so its 10 points of healing show whether the
    /// pass got that far. With free neighbours the predator flees and healing stays out; with
    /// fighters all round it dies and the pass goes on.
    /// </summary>
    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 110f)]
    public void AFlightEndsThePassButASurroundedPredatorCannotFlee(bool surrounded, float healthInLastDen)
    {
        int3 last = Map.Cells[^1];
        Table.predator_retreat_chance = 1.1f;
        Map[Home] = Map[Home] with { healthPredator = 2f };
        Map[last] = Map[last] with { existsDen = true, existsFighter = true, healthFighter = 100f };
        foreach (TerritoryData neighbour in Map.NeighboursOf(Home).ToArray())
            Map[neighbour.index] = neighbour with { existsFighter = surrounded };
        Match.RunSteps(1);

        Assert.Equal((surrounded ? 0f : 1f, healthInLastDen), (Table.total_predators, Map[last].healthFighter));
    }
}
