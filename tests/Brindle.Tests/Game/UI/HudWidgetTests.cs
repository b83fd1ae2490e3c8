/*
 * Exercises the HUD's widgets in a match that the constructor has already settled on Land[0]. The
 * tests act through clicks, keys or direct changes to the match's data, let game time pass, and
 * then read the widgets, because the HUD follows its data over frames and not at once.
 */
namespace Brindle.Tests.Game.UI;

public sealed class HudWidgetTests : HudFixture
{
    public HudWidgetTests() => Begin();

    [Fact]
    public void FastForwardAlternatesAndAPauseOutlastsTheUpgradesScreen()
    {
        var controls = Hud.View<UIWidgetControls>();
        ESimulationSpeed[] speeds = [ESimulationSpeed.Fast, ESimulationSpeed.Faster, ESimulationSpeed.Fast];
        foreach (ESimulationSpeed speed in speeds)
        {
            Host.Click(controls.fastforwardImage);
            Assert.Equal(speed, Match.Simulation.speed);
        }

        VisitUpgrades();
        Assert.False(IsPaused);
        Host.Click(controls.pauseButton);
        // The first visit showed that a running match resumes; this one starts paused, so closing
        // the screen must not lift a pause that the player chose.
        VisitUpgrades();
        Assert.True(IsPaused);
    }

    [Fact]
    public void LowDominancePulsesAgainAfterTheUpgradesScreen()
    {
        var gauge = Hud.View<UIWidgetDominance>();
        Match.Table.dominance_starting_amount = 20f;
        Host.RunSeconds(1.5f);
        VisitUpgrades();

        // Waits for both ends of the pulse, the default colour and then the low one. A gauge stuck
        // at either colour would time out on the other.
        Host.RunUntil(() => gauge.dominanceBar.Color.G > gauge.defaultColor.G - 0.01f, withinSeconds: 3f);
        Host.RunUntil(() => gauge.dominanceBar.Color.G < gauge.lowColor.G + 0.01f, withinSeconds: 3f);
    }

    [Fact]
    public void TheRowsFollowTheRealQueueAndFoldWhenItRunsOut()
    {
        // With the simulation stopped only the test changes the queue, so the rows can be compared
        // with it exactly.
        Match.Simulation.PauseSimulation();
        Queue<string> real = Match.Map.upgradesList[Land[0]];
        real.Enqueue(nameof(EUpgrades.growth_desert_1));
        Host.Click(Hud.PointOf(Land[0]));
        UpgradeQueueList list = Hud.View<UIWidgetTerritory>().queue;
        Host.Click(list.queuedUpgradesButtonRect.Object.Get<Button>());
        Assert.Equal(ECameraStatus.Paused, CameraController.CameraStatus);

        real.Dequeue();
        real.Enqueue(nameof(EUpgrades.growth_tundra_1));
        real.Enqueue(nameof(EUpgrades.growth_river_1));
        // The rows catch up after a delay, so the wait is a little over a second. Changing the
        // head as well as the tail shows that they are rebuilt from the queue and not just added
        // to.
        Host.RunSeconds(1.1f);
        Assert.Equal(real, list.Rows.Select(row => row.UpgradeId));

        real.Clear();
        Host.RunSeconds(1.1f);
        // Opening the list paused the camera, so folding it by itself must also set the camera
        // going again.
        Assert.Equal((0, ECameraStatus.Playing), (list.Rows.Count, CameraController.CameraStatus));
    }

    [Fact]
    public void AMarkerShowsItsChangeAndThenGoes()
    {
        EventBuffer.Publish(new StatChangedTerritoryEvent { territoryIndex = Land[0], amount = 12 });
        Host.RunSeconds(1f);
        Assert.Contains("+ 12", CanvasProbe.VisibleTexts());

        // Brings the total to 2.4 seconds after the event, by which time the cell must have been
        // released.
        Host.RunSeconds(1.4f);
        Assert.Empty(Hud.View<UIWidgetStatChanged>().ActiveCells);
    }

    [Fact]
    public void TheDownArrowPulsesTheSentientCountOnce()
    {
        Transform count = Hud.View<UIWidgetPopulation>().sentientPulse.Transform;

        Keyboard.ReportKey(EditKey.Down);
        Host.RunSeconds(0.2f);
        Assert.True(count.LocalScale.X > 1.5f);

        Host.RunSeconds(1f);
        // Compared exactly, so the pulse has to end on the original scale and not merely near it.
        Assert.Equal(Vector3.One, count.LocalScale);
    }

    [Fact]
    public void TheBuyPanelStopsAtTheLimit()
    {
        // Leaves room for one fighter, so the second purchase must be refused: one waits to be
        // placed, not two.
        Match.Table.fighters = Match.Table.max_fighters - 1f;
        UICombat panel = Match.Navigation.ShowDialog<UICombat>()!;
        panel.Init(Match.Simulation.GetSimArgs().simData);

        panel.BuyFighter();
        panel.BuyFighter();

        Assert.Equal(("Can't buy more fighters", 1f), (panel.buyFighterText.Text, Match.Table.fighters_not_placed));
    }

    [Fact]
    public void TheCoverIsThereFromTheStartAndGoesAfterItsFade()
    {
        UIForegroundCover cover = new Template<UIForegroundCover>(Brindle.Content.Views.PopupViews.ForegroundCover)
            .Instantiate(Match.Navigation.Transform);
        bool ended = false;
        cover.StartFadeOut(() => ended = true);

        // Halfway through the fade the cover must still block the pointer. The next wait ends half
        // a fade after it should be gone, which leaves room for frame rounding.
        Host.RunSeconds(cover.m_HoldTime + cover.m_FadeTime / 2f);
        Assert.True(Pointers.IsOverCanvas(Screen.Size / 2f) && !ended);
        Host.RunSeconds(cover.m_FadeTime);
        Assert.True(!Pointers.IsOverCanvas(Screen.Size / 2f) && ended);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        // Puts a placed fighter, an open territory panel and a pulsing gauge on screen, so the
        // frames measured are busy ones. The three seconds let first-time allocations happen
        // before the count begins.
        Hud.View<UIWidgetFighters>().UpdateCount(1);
        Hud.DragFromStock<UIWidgetFighters>(Land[1]);
        Host.Click(Hud.PointOf(Land[0]));
        Match.Table.dominance_starting_amount = 20f;
        Match.Simulation.PauseSimulation();
        Host.RunSeconds(3f);

        // The counter only grows and covers this thread alone, so a single byte allocated in two
        // seconds of frames fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunSeconds(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
