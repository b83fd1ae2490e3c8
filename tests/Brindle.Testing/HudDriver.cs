namespace Brindle.Testing;

/// <summary>Finds a match's widgets and territories on the screen, and works them by pointer.</summary>
public sealed class HudDriver(HeadlessHost host, MatchDriver match)
{
    public T View<T>() where T : FasterUIView =>
        match.Navigation.GetView(out T? view) ? view : throw new InvalidOperationException($"No {typeof(T).Name} yet.");

    /// <summary>Runs until a view is in front and takes input.</summary>
    public T Await<T>() where T : FasterUIView
    {
        host.RunUntil(() => match.Navigation.GetTopView() is T { Status: ViewStatus.ACTIVE });
        return View<T>();
    }

    /// <summary>Runs until nothing, such as the fading splash, covers the island.</summary>
    public void AwaitIsland()
    {
        Await<UIStartingGame>();
        host.RunUntil(() => !Pointers.IsOverCanvas(Screen.Size / 2f));
    }

    /// <summary>Where the middle of a territory is seen.</summary>
    public Vector2 PointOf(int3 territory) =>
        Camera.Main!.WorldToScreenPoint(match.Map.ViewOf(territory).Transform.Position).XY();

    /// <summary>The territories, from the middle of the screen outwards.</summary>
    public int3[] ByCentrality() =>
        [.. match.Map.Cells.OrderBy(key => Vector2.Distance(PointOf(key), Screen.Size / 2f))];

    public UICombatUnits? IconOn(int3 territory, CombatUnitType type = CombatUnitType.Fighter) =>
        View<UIWidgetCombatUnitsStatsController>().Icons
            .SingleOrDefault(icon => icon.territoryIndex == territory && icon.unitType == type);

    public void DragFromStock<T>(int3 to, bool release = true) where T : UnitStock =>
        host.Drag(View<T>().icon, PointOf(to), release: release);

    public void DragAlpha(int3 from, int3 to, bool release = true) =>
        host.Drag(IconOn(from)!.background, PointOf(to), release: release);

    /// <summary>Raises one of the match's events, as the rules do.</summary>
    public EventData RaiseEvent(string id)
    {
        EventData raised = match.Rules.GetGameEventSystem().GetEventData().randomEvents.First(e => e.event_id == id);
        match.Navigation.ShowInTurn<UIGameEvent>(view => view.Init(raised, match.Simulation.GetSimArgs().simData));
        return raised;
    }
}
