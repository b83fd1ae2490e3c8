/*
 * Plays by looking at the screen afresh for every gesture: Play asks Next for one, makes it, runs
 * frames and asks again. Next goes by the view in front, and the Strategy supplies the orders, so
 * an order that needs several clicks is carried out over several passes. Only the two flags for
 * buying a unit are carried from one gesture to the next; OnHud clears them and BuyUnit sets them.
 */
namespace Brindle.Testing;

/// <summary>Plays a match at top speed with the mouse alone, carrying out a <see cref="Strategy"/>.</summary>
public sealed class ScriptedPlayer(MatchDriver match)
{
    // Where to try on a territory whose middle a badge or a widget covers.
    private static readonly Vector3[] s_Aims =
        [Vector3.Zero, .. MeshBuilder.Ring(Vector3.Zero, 3f, 6), .. MeshBuilder.Ring(Vector3.Zero, 5f, 6)];

    private readonly Strategy m_Strategy = new(match);
    private bool m_HasChosenUnit;
    private bool m_HasBoughtUnit;

    /// <summary>An idle player settles, closes what opens, and does nothing else.</summary>
    public bool Idle { get; init; }

    /// <summary>
    /// Plays until the match ends or a condition holds; a match that stands still for long is an error.
    /// </summary>
    public void Play(HeadlessHost host, Func<bool> until)
    {
        // Measured on Clock.Time from the last change in total_steps, so any progress starts the
        // wait anew.
        const float PatienceSeconds = 300f;
        (float step, float since) = (match.Table.total_steps, Clock.Time);
        // Tested before each gesture, so a condition that already holds ends the call with nothing
        // done.
        while (!match.HasEnded && !until())
        {
            if (match.Table.total_steps != step)
                (step, since) = (match.Table.total_steps, Clock.Time);
            if (Clock.Time - since > PatienceSeconds)
                throw new TimeoutException($"Stuck at step {step}: {string.Join(" | ", CanvasProbe.VisibleTexts())}");
            // Without a gesture the frames still run, which gives an animation or a covered
            // element time to clear.
            Next()?.MakeOn(host);
            host.RunFrames();
        }
    }

    /// <summary>What to do with the screen as it stands; nothing when it is best to wait.</summary>
    public Gesture? Next() => match.Navigation.GetTopView() switch
    {
        not { Status: ViewStatus.ACTIVE } => null,
        UIStartingGame => PointOn(m_Strategy.ChooseHome()) is { } home ? new Gesture.Click(home) : null,
        UIGameEvent story => Gesture.ClickOn(
            story.cells[Idle ? ^1 : m_Strategy.Answer(story.description.Text)].UpgradeBuyEvoButton),
        UIGameplay hud => OnHud(hud),
        UIUpgrades shop => InShop(shop),
        (UIConfirmTerritory or UIHint or UIEvolution) and var popup => Gesture.Accept(popup),
        _ => null,
    };

    /// <summary>
    /// Being back here means the shop is closed, so the purchase flags start over. Nothing is
    /// ordered until the match runs unpaused at the fastest speed. The two buying orders fall to
    /// the last case, which only opens the shop; InShop then asks the strategy again.
    /// </summary>
    private Gesture? OnHud(UIGameplay hud)
    {
        (m_HasChosenUnit, m_HasBoughtUnit) = (false, false);
        if (match.Simulation.speed != ESimulationSpeed.Faster || match.Simulation.GetSimulationPauseState())
            return Gesture.ClickOn(hud.Controls!.fastforwardImage);
        return (Idle ? null : m_Strategy.Next()) switch
        {
            Order.PlaceUnit { Kind: CombatUnitType.Den } place => DragTo(place.Territory, View<UIWidgetDens>().icon),
            Order.PlaceUnit place => DragTo(place.Territory, View<UIWidgetFighters>().icon),
            Order.MoveAlpha move => DragTo(move.To, View<UIWidgetCombatUnitsStatsController>().Icons
                .FirstOrDefault(icon => icon.territoryIndex == move.From && icon.unitType == CombatUnitType.Fighter)
                ?.background),
            null => null,
            _ => Gesture.ClickOn(hud.upgradesButton),
        };
    }

    // A bought unit reaches the stock only when the screen closes.
    private Gesture? InShop(UIUpgrades shop) => (m_HasBoughtUnit ? null : m_Strategy.Next()) switch
    {
        Order.BuyUpgrade buy => BuyUpgrade(shop, buy.Upgrade),
        Order.BuyUnit buy =>
            BuyUnit(shop, buy.Kind == CombatUnitType.Den ? shop.unitShop.dens : shop.unitShop.fighters),
        _ => Gesture.ClickOn(shop.CloseButton),
    };

    /// <summary>
    /// Takes up to three passes: open the tab, select the cell, press the buy button. The search
    /// covers the pages that are not showing too, as the index of the page tells which tab to open.
    /// Single throws unless exactly one cell offers the upgrade.
    /// </summary>
    private static Gesture? BuyUpgrade(UIUpgrades shop, EUpgrades upgrade)
    {
        (int tab, UIUpgrades_Cell cell) = shop.Views
            .SelectMany((page, index) => page.FindAllInChildren<UIUpgrades_Cell>(true).Select(cell => (index, cell)))
            .Single(entry => entry.cell.Upgrade == upgrade);
        if (!shop.Views[tab].ActiveSelf)
            return Gesture.ClickOn(shop.tabButtons[tab]);
        return Gesture.ClickOn(
            cell.state == UpgradesCellState.Selected ? shop.upgradeShop.details.buyButton : cell.Button);
    }

    /// <summary>
    /// Works over successive passes. With the tab open, the flags go from (bought no, chosen no) to
    /// (no, yes) and the first slot is clicked; the next pass makes them (yes, yes) and presses the
    /// buy button. InShop then closes the shop. The flag records the attempt, whether or not the
    /// button could be reached.
    /// </summary>
    private Gesture? BuyUnit(UIUpgrades shop, UnitRow row)
    {
        // Comes before the flags change, so that opening the tab does not count as choosing a
        // unit.
        if (!shop.Views[UIUpgrades.DefenseTab].ActiveSelf)
            return Gesture.ClickOn(shop.tabButtons[UIUpgrades.DefenseTab]);
        (m_HasBoughtUnit, m_HasChosenUnit) = (m_HasChosenUnit, true);
        return m_HasBoughtUnit
            ? Gesture.ClickOn(shop.unitShop.details.buyButton)
            : new Gesture.Click(row.Slots[0].Frame.GetRect().ScreenRect().Center);
    }

    /// <summary>
    /// Needs both ends: a unit that is missing or covered, or a territory with no free spot, gives
    /// null, and the player waits for a later pass.
    /// </summary>
    private Gesture.Drag? DragTo(int3 territory, Component? unit) =>
        Gesture.ClickOn(unit) is Gesture.Click grip && PointOn(territory) is { } target
            ? new Gesture.Drag(grip.Point, target)
            : null;

    private Vector2? PointOn(int3 territory)
    {
        SceneObject land = match.Map.ViewOf(territory).Object;
        // Tries the middle first, then the rings, and stops at the first spot where the ray meets
        // this very territory. The cast to a nullable makes a failed search give null; a plain
        // Vector2 would give (0, 0), which looks like a real point.
        return s_Aims
            .Select(aim => (Vector2?)Camera.Main!.WorldToScreenPoint(land.Transform.Position + aim).XY())
            .FirstOrDefault(point => Raycaster.HitAt(point!.Value)?.Object == land);
    }

    /// <summary>
    /// For views that must be there: the result is not checked, so using a missing one throws.
    /// </summary>
    private static T View<T>() where T : FasterUIView => Scenes.Find<T>()!;
}
