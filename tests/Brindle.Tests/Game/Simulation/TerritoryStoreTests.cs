/*
 * Checks how the territory map places a fighter from the stock and what a move into a cell costs.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class TerritoryStoreTests : MatchFixture
{
    [Fact]
    public void AFighterFromTheStockShowsAtOnceAndArrivesAfterItsDelay()
    {
        List<RMSUpdateCombatIconsEvent> icons = Listen<RMSUpdateCombatIconsEvent>();
        Map.SetFighter(Home, existsFighter: true);
        // The icon is announced before any step runs, while the fighter itself enters the cell on
        // the fifteenth.
        Assert.True(Assert.Single(icons).combatUnitsPosition[0].isSet);
        Match.RunSteps(14);
        Assert.False(Map[Home].existsFighter);
        Match.RunSteps(1);
        Assert.True(Map[Home] is { existsFighter: true, isCoolingDown: false });
    }

    [Fact]
    public void AMountainOverridesItsTerrainAndNoMoveIsFree()
    {
        Table.fighter_movement_mountain_penalty = 7f;
        Assert.Equal(5, Cost(Biome.DESERT, Terrain.NONE));
        Assert.Equal(9, Cost(Biome.TUNDRA, Terrain.FOREST));
        // The 7 for the mountain comes on top of 5, and the forest adds nothing there. With a base
        // of 0.5 the cost comes out as 1, not 0.
        Assert.Equal(12, Cost(Biome.MOUNTAIN, Terrain.FOREST));
        Table.fighter_movement = 0.5f;
        Assert.Equal(1, Cost(Biome.DESERT, Terrain.NONE));

        int Cost(Biome biome, Terrain terrain)
        {
            Map[Home] = Map[Home] with { biomeType = biome, terrainType = terrain };
            return Map.moveCost(Home);
        }
    }
}
