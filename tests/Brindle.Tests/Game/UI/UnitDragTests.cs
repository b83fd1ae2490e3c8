/*
 * Drags fighters, dens and alphas between the stock and the map with a simulated pointer, then
 * reads the outcome from the match's territories and table. The constructor starts each test with
 * two fighters and one den in stock. Several tests step the simulation by hand and pause it before
 * dragging, so that cooldowns can be compared with exact values.
 */
namespace Brindle.Tests.Game.UI;

public sealed class UnitDragTests : HudFixture
{
    public UnitDragTests()
    {
        Begin();
        Hud.View<UIWidgetFighters>().UpdateCount(2);
        Hud.View<UIWidgetDens>().UpdateCount(1);
    }

    [Fact]
    public void UnitsLeaveTheStockOnlyForATerritoryThatHasRoom()
    {
        Host.RunSeconds(1f);
        Hud.DragFromStock<UIWidgetFighters>(Land[1]);
        Hud.DragFromStock<UIWidgetFighters>(Land[1]);
        Hud.DragFromStock<UIWidgetDens>(Land[9]);
        // Two fighters less the one placed leaves 1, as the second drop on Land[1] is refused; the
        // den dropped on Land[9] stays in stock, also 1.
        Assert.Equal((1f, 1f), (Match.Table.fighters_not_placed, Match.Table.dens_not_placed));

        Hud.DragFromStock<UIWidgetDens>(Land[0]);

        Assert.True(Match.Map[Land[1]].isCoolingDown && Match.Map[Land[0]].existsDen);
        Assert.False(CanvasProbe.CanReach(Hud.View<UIWidgetDens>().icon));
    }

    [Fact]
    public void EscapeAndLostFocusEndALiveDragAndNothingElse()
    {
        // With release: false the button stays down, so Escape meets a live drag; the gameplay
        // view staying in front shows that the key went no further.
        Hud.DragFromStock<UIWidgetFighters>(Land[1], release: false);
        Host.PressEscape();
        Host.Release();
        Assert.IsType<UIGameplay>(Front);

        Hud.DragFromStock<UIWidgetFighters>(Land[1], release: false);
        Host.Loop.SetFocused(false);
        Assert.False(UnitDragView.isDragged);
        Host.Loop.SetFocused(true);
        Host.Release();
        Assert.Equal(2f, Match.Table.fighters_not_placed);

        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        Host.Loop.SetFocused(false);
        Assert.Equal(ECameraStatus.Paused, CameraController.CameraStatus);
    }

    [Fact]
    public void AJourneyCostsEveryTerritoryFromWhereTheAlphaFirstSetOut()
    {
        int3[] next = [.. Match.Map.NeighboursOf(Land[0]).Select(land => land.index)];
        Hud.DragFromStock<UIWidgetFighters>(next[0]);
        Match.RunSteps(2);
        Match.Simulation.PauseSimulation();
        Hud.DragAlpha(next[0], Land[0]);
        // The alpha has already waited two steps on next[0], yet moving it before it spawns starts
        // the whole delay again on Land[0].
        Assert.Equal(Match.Table.fighter_spawn_delay, Match.Map[Land[0]].fighterCooldown);

        Match.RunSteps((int)Match.Table.fighter_spawn_delay + 1);
        Match.Simulation.PauseSimulation();
        Hud.DragAlpha(Land[0], next[0]);
        Hud.DragAlpha(next[0], next[3]);

        TerritoryData goal = Assert.Single(Match.Territories, land => land.isCoolingDown || land.existsFighter);
        Assert.Equal((next[3], Land[0]), (goal.index, goal.movingOrigin));
        // The second drag redirects a journey still under way, so the price is worked out from
        // Land[0] to next[3]: both ends are paid for and the abandoned next[0] is not.
        Assert.Equal(Match.Map.moveCost(Land[0]) + Match.Map.moveCost(next[3]), goal.fighterCooldown);
    }

    [Fact]
    public void ADropWithNoWayThereMovesNothingThoughTheAlphaAnswers()
    {
        Hud.DragFromStock<UIWidgetFighters>(Land[1]);
        Match.RunSteps((int)Match.Table.fighter_spawn_delay + 1);
        Match.Simulation.PauseSimulation();
        int3 cut = Match.Map.NeighboursOf(Land[1]).First().index;
        AStarHexGrid paths = Match.Map.m_NavGrid;
        // Only the navigation grid loses the cell; the map keeps it, so the drop lands on a real
        // territory that no path reaches.
        int3[] kept = [.. Match.Map.Cells.Where(key => key != cut)];
        paths.SetGridData(kept, kept.ToDictionary(key => key, key => paths.GetNode(key)!));

        Hud.DragAlpha(Land[1], cut);
        Host.RunFrames(2);

        Assert.True(Match.Map[Land[1]].existsFighter && !Match.Map[cut].isCoolingDown);
        Assert.Contains(
            Scenes.FindAll<AudioSource>(includeInactive: true),
            source => source is { IsPlaying: true, Clip.Name: "Alpha moved" });
    }

    [Fact]
    public void AnAlphaThatDiesInTheHandDoesNotArrive()
    {
        Hud.DragFromStock<UIWidgetFighters>(Land[1]);
        Match.RunSteps((int)Match.Table.fighter_spawn_delay + 1);
        Match.Rules.Predators.SetPredatorOnTerritory(Land[1]);
        Match.Map[Land[1]] = Match.Map[Land[1]] with { healthFighter = 0f };
        Match.Simulation.PauseSimulation();
        Hud.DragAlpha(Land[1], Land[2], release: false);
        Assert.True(UnitDragView.isDragged);

        // With zero health and a predator on its territory, the alpha dies in this single step,
        // after the drag began and before the release.
        Match.RunSteps(1);
        Host.Release();

        Assert.DoesNotContain(Match.Territories, land => land.isCoolingDown || land.existsFighter);
        Assert.Null(Hud.IconOn(Land[1]));
    }
}
