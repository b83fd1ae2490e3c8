/*
 * Walks one match through the states of its HUD and takes a picture of each. Take picks the home
 * territory and then runs the parts in a fixed order on the same match: territory panel, units and
 * a fight, save notices, pop-ups. Each part builds on what the one before left behind, and several
 * write straight into the match's table or map to reach a state quickly. The land array, sorted by
 * centrality, tells the parts which cells to use.
 */
namespace Brindle.Testing;

/// <summary>A match from its first question to a fight, with every widget and pop-up of the HUD.</summary>
public static class HudWalk
{
    public static void Take(HeadlessHost host)
    {
        MatchDriver match = MatchDriver.Open(host);
        var hud = new HudDriver(host, match);
        hud.AwaitIsland();
        // ShowUnits reaches as far as index 8, so the island needs at least nine cells.
        int3[] land = hud.ByCentrality();
        host.Click(hud.PointOf(land[0]));
        hud.Await<UIConfirmTerritory>();
        host.Shot("hud-confirm");
        host.Click(Texts.Get("confirm_territory_confirm"));
        hud.Await<UIGameplay>();
        host.RunSeconds(2f);
        host.Shot("hud-start");

        ShowTerritory(host, match, hud, land[0]);
        ShowUnits(host, match, hud, land);
        ShowSaveNotices(host, match);
        ShowPopups(host, hud);
    }

    private static void ShowSaveNotices(HeadlessHost host, MatchDriver match)
    {
        // Has to be in place before the save, and gone again before the second save, which must
        // succeed for the other notice.
        DirectoryInfo obstacle = FileObstacles.BlockSaving();
        match.Rules.SaveMatch();
        // The value is thrown away; the property is read only for what its getter does, ahead of
        // the picture.
        _ = LoadSaveManager.IsSaveFailing;
        host.RunSeconds(1f);
        host.Shot("hud-save-failed");
        obstacle.Delete();
        match.Rules.SaveMatch();
        _ = LoadSaveManager.IsSaveFailing;
        host.RunSeconds(1f);
        host.Shot("hud-save-works");
        // The failure above was provoked, so its errors are taken off the host here and don't
        // count against the walk.
        host.TakeErrors();
    }

    private static void ShowTerritory(HeadlessHost host, MatchDriver match, HudDriver hud, int3 home)
    {
        // Sixty steps of a thriving match give the panel and its queue something to show.
        match.Flourish(until: () => match.Table.total_steps >= 60f);
        match.Simulation.SpeedNormal();
        host.Click(hud.PointOf(home));
        host.Click(hud.View<UIWidgetTerritory>().queue.queuedUpgradesButtonRect.Object.Get<Button>());
        host.RunSeconds(1f);
        host.Shot("hud-territory");
        hud.View<UIWidgetTerritory>().HideUpgradeQueue();
        host.Click(hud.PointOf(home));

        // The territory furthest into the panel's corner is brought out from under it.
        int3 corner = match.Map.Cells.MaxBy(key => hud.PointOf(key).X - hud.PointOf(key).Y);
        // The chosen cell has the greatest X minus Y, far right and near Y zero: (900, 100) scores
        // 800 and beats (1000, 400) with 600.
        host.Click(hud.PointOf(corner));
        host.RunSeconds(1f);
        host.Shot("hud-territory-corner");
        host.Click(hud.PointOf(corner));
        // Put back at once rather than over time, so that the drags in ShowUnits aim at a view
        // that stands still.
        Scenes.Find<CameraController>()!.Reset(animated: false);
    }

    private static void ShowUnits(HeadlessHost host, MatchDriver match, HudDriver hud, int3[] land)
    {
        match.Navigation.CloseNotes();
        // Four alphas cover the four drags below, to land 1, 2, 3 and 8; the last of them is never
        // dropped on its target.
        hud.View<UIWidgetFighters>().UpdateCount(4);
        hud.View<UIWidgetDens>().UpdateCount(2);
        hud.DragFromStock<UIWidgetDens>(land[0]);
        hud.DragFromStock<UIWidgetFighters>(land[1]);
        hud.DragFromStock<UIWidgetFighters>(land[2]);
        // Lets the first units get through their spawn delay before the predator arrives.
        match.RunSteps((int)match.Table.fighter_spawn_delay);
        match.Table.total_predators = 0f;
        match.Rules.Predators.SetPredatorOnTerritory(land[1]);
        // Comes after the predator is set, because the whole cell is read, changed and written
        // back. Three times the base health keeps the fight going until the picture.
        match.Map[land[1]] = match.Map[land[1]] with { healthPredator = match.Table.predator_base_health * 3f };
        // Placed after the steps above, so it lacks the head start of the other alphas.
        hud.DragFromStock<UIWidgetFighters>(land[3]);
        (match.Table.dominance_starting_amount, match.Table.resistances) = (25f, 50f);
        match.Simulation.SpeedNormal();
        host.RunSeconds(4f);
        hud.DragFromStock<UIWidgetFighters>(land[8], release: false);
        host.RunSeconds(0.5f);
        host.Shot("hud-drag");
        // Escape comes while the button is still held, and only then is the button released, so
        // the drag is broken off and not dropped.
        host.PressEscape();
        host.Release();
    }

    private static void ShowPopups(HeadlessHost host, HudDriver hud)
    {
        FasterUINavigation navigation = hud.View<UIGameplay>().navController;
        UIHint.ShowInTurn(navigation, UniqueAssetData.Default.RequireAsset<HintsData>().data[HintType.Evolution_2]);
        hud.Await<UIHint>();
        host.Shot("hud-hint");

        // The back key opens the settings under the hint, which waits there for its answer.
        host.PressEscape();
        host.RunSeconds(1f);
        host.Shot("hud-hint-settings");
        host.Click(Texts.Get("hint_okay"));
        host.RunSeconds(0.5f);
        host.PressEscape();
        host.RunSeconds(1f);
        // The list is fixed before the loop, as showing tooltips changes the scene; the index
        // keeps the picture names apart.
        foreach ((int index, TooltipToggle toggle) in Scenes.FindAll<TooltipToggle>().ToList().Index())
        {
            toggle.ShowTooltip();
            hud.Await<UITooltip>();
            host.Shot($"hud-tooltip-{index}");
            toggle.ShowTooltip();
            host.RunSeconds(0.5f);
        }

        hud.RaiseEvent("event_8");
        UIGameEvent gameEvent = hud.Await<UIGameEvent>();
        host.Shot("hud-event");

        // With room for one more alpha, the choices that offer two say so.
        host.Click(gameEvent.cells[2].UpgradeBuyEvoButton);
        // The first event is answered and gets time to close before the table changes and the next
        // one is raised.
        host.RunSeconds(1f);
        Metadata_InitialData table = gameEvent.GetSimData().GetData();
        table.fighters = table.max_fighters - 1f;
        hud.RaiseEvent("event_5");
        hud.Await<UIGameEvent>();
        host.Shot("hud-event-alphas");
    }
}
