/*
 * Checks how the popups over a running match share the screen and the clock: the first question,
 * game events, evolution, hints, tooltips and the settings. Most tests call Begin to get a match
 * under way, cause a popup by a dispatched event, a raised game event or a changed table value,
 * and wait for it with Hud.Await. They then compare the view in front and the pause state, both
 * provided by the fixture. The isShown flags are static and tell whether a popup is pending or
 * open, which is not the same as being in front.
 */
namespace Brindle.Tests.Game.UI;

public sealed class MatchPopupTests : HudFixture
{
    [Fact]
    public void ADoubleClickOnEitherAnswerToTheFirstQuestionCountsOnce()
    {
        // Begin is not called here, because the question about the first land is what is tested.
        Host.Click(Hud.PointOf(Land[1]));
        // The second click of the pair comes when the question has been answered. It must not act
        // on the screen below, which has to be in front again.
        Host.DoubleClick(Hud.Await<UIConfirmTerritory>().cancelButton);
        Host.RunSeconds(1f);
        Assert.IsType<UIStartingGame>(Front);

        // A different land from the cancelled one, so the single settled land found at the end
        // also proves that the cancelled choice left nothing behind.
        Host.Click(Hud.PointOf(Land[0]));
        Hud.Await<UIConfirmTerritory>();
        Host.DoubleClick(CanvasProbe.ButtonSaying("Begin here"));
        Hud.Await<UIGameplay>();
        Host.RunSeconds(1f);

        Assert.Equal(Land[0], Assert.Single(Match.Territories, land => land.nonSentientPopulation > 0f).index);
        Assert.Empty(CanvasProbe.TextFaults());
    }

    [Fact]
    public void AnEventIgnoresEscapeAndADearChoiceAndIsPaidForOnce()
    {
        Begin();
        EventChoiceData dear = Hud.RaiseEvent("event_1").choices[0];
        UIGameEvent view = Hud.Await<UIGameEvent>();
        // One short of the price, so the click on the choice must be refused and the match must
        // stay paused.
        Match.Table.total_dna = dear.cost - 1;
        Host.PressEscape();
        Host.Click(view.cells[0].UpgradeBuyEvoButton);
        Assert.True(Front == view && IsPaused);

        // Enough for three payments, so paying twice would go through and show: one payment leaves
        // twice the cost, two would leave it once.
        Match.Table.total_dna = 3 * dear.cost;
        // Without income the stock changes by the payment alone, even once the match resumes.
        Match.Table.dna_yield_amount = 0f;
        Host.DoubleClick(view.cells[0].UpgradeBuyEvoButton);
        // Calls the handler past the button, after the double click has already answered the
        // event.
        view.cells[0].OnClick();

        Assert.Equal(2 * dear.cost, Match.Table.total_dna);
        Assert.True(Front is UIGameplay && !IsPaused && !UIGameEvent.isShown);
    }

    [Fact]
    public void GrantedAlphasJoinTheStockAsFarAsTheLimit()
    {
        Begin();
        Hud.RaiseEvent("event_1");
        Match.Table.fighters = Match.Table.max_fighters - 1f;

        // The choice adds two where there is room for one. The stock ends at the limit, and one
        // fighter, the one that fitted, waits to be placed.
        Hud.Await<UIGameEvent>().OnChoiceClicked(new EventChoiceData { eval = () => Match.Table.fighters += 2f });

        Assert.Equal((Match.Table.max_fighters, 1f), (Match.Table.fighters, Match.Table.fighters_not_placed));
    }

    [Fact]
    public void PopupsOfOneStepTakeTurnsAndOnlyTheLastResumes()
    {
        Begin();
        Match.Navigation.PauseForPopup();
        // The evolution, the event and the hint are all asked for before the host runs again, so
        // they compete for the same moment and must come up in this order.
        Match.Navigation.ShowInTurn<UIEvolution>(view => view.Init([0, -1, -1, -1]));
        Hud.RaiseEvent("event_1");
        EventBuffer.Dispatch<DnaHintEvent>();
        // Recording begins once the match is already paused. A speed other than Paused in this
        // list would mean that the clock ran between two popups.
        List<ESimulationSpeed> speeds = [];
        EventBuffer.Register<SimulationSpeedChangedEvent>(
            change => speeds.Add(((SimulationSpeedChangedEvent)change!).simulationSpeed));

        UIEvolution evolution = Hud.Await<UIEvolution>();
        Host.PressEscape();
        Host.RunUntil(() => evolution.animationState == UIEvolution.AnimationState.Part2);
        evolution.Close();
        Host.Click(Hud.Await<UIGameEvent>().cells[2].UpgradeBuyEvoButton);
        Hud.Await<UIHint>();
        // Has to be checked before the hint is closed, because closing the last popup resumes the
        // match and adds a running speed to the list.
        Assert.All(speeds, speed => Assert.Equal(ESimulationSpeed.Paused, speed));

        Host.Click("Got it");
        Assert.True(Front is UIGameplay && !IsPaused);
        Assert.Equal(ECameraStatus.Playing, CameraController.CameraStatus);
    }

    [Fact]
    public void AHintStepsAsideForAScreenUntilItHasBeenClosed()
    {
        Begin();
        // A full stock makes the hint come by itself, without a dispatched event.
        Match.Table.total_dna = Match.Table.max_dna;
        Hud.Await<UIHint>();
        VisitUpgrades();
        Assert.True(Front is UIHint && IsPaused);

        Host.RunSeconds(Match.Table.hint_auto_hide_time);
        Host.PressEscape();
        Hud.Await<UISettings>();
        Host.PressEscape();
        Host.RunSeconds(1f);
        // Asks for the same hint again. It has been closed by now, so the request must change
        // nothing.
        EventBuffer.Dispatch<DnaHintEvent>();
        Assert.True(Front is UIGameplay && !IsPaused);
    }

    [Fact]
    public void APausedMatchStaysPausedAfterAHintOverTheUpgradesAndTheButtonsShowTheClock()
    {
        Begin();
        var controls = Hud.View<UIWidgetControls>();
        // The player's own pause comes before both popups, so neither may lift it on closing.
        Host.Click(controls.pauseButton);
        Host.Click("Upgrades");
        UIUpgrades upgrades = Hud.Await<UIUpgrades>();
        EventBuffer.Dispatch<DnaHintEvent>();
        Hud.Await<UIHint>();
        Host.Click("Got it");
        Host.Click(upgrades.CloseButton);
        Host.RunSeconds(1.5f);
        Assert.True(Front is UIGameplay && IsPaused);
        Assert.Equal(controls.selectedSprite, controls.pauseImage.Sprite);

        Match.Simulation.SpeedFaster();
        Assert.Equal(controls.selectedSprite, controls.fastforwardImage.Sprite);
        Assert.Equal(controls.doublefastSpeedSprite, controls.fastforwardImageIcon.Sprite);
        // A different hint from the one above, because a hint that was closed does not come again.
        EventBuffer.Dispatch<RetreatHintEvent>();
        Hud.Await<UIHint>();
        // While a hint holds the clock the buttons show pause, although the match was running
        // faster. The chosen speed has to return when the hint closes.
        Assert.Equal(controls.selectedSprite, controls.pauseImage.Sprite);
        Host.Click("Got it");
        Host.RunSeconds(0.5f);
        Assert.True(Match.Simulation.speed == ESimulationSpeed.Faster && !IsPaused);
        Assert.Equal(controls.selectedSprite, controls.fastforwardImage.Sprite);
    }

    [Fact]
    public void AHintStepsAsideForAnEventAndComesBackAfterIt()
    {
        Begin();
        EventBuffer.Dispatch<DnaHintEvent>();
        Hud.Await<UIHint>();
        Hud.RaiseEvent("event_1");
        UIGameEvent gameEvent = Hud.Await<UIGameEvent>();
        // The flag stays set while the event covers the hint, which marks it as still due and not
        // as visible.
        Assert.True(UIHint.isShown && IsPaused);

        Host.Click(gameEvent.cells[2].UpgradeBuyEvoButton);
        UIHint hint = Hud.Await<UIHint>();
        // Compares the title with the data for the Dna hint, to show that the same hint came back
        // and not another one.
        HintData dna = UniqueAssetData.Default.RequireAsset<HintsData>().data[HintType.Dna];
        Assert.Equal(Texts.Get(dna.title), hint.title.Text);
        Assert.True(IsPaused);
        Host.Click("Got it");
        Host.RunSeconds(0.5f);
        Assert.True(Front is UIGameplay && !IsPaused);
    }

    [Fact]
    public void AHintWhoseAdviceWasFollowedMeanwhileDoesNotComeBack()
    {
        Begin();
        Match.Table.total_dna = Match.Table.max_dna;
        Host.RunUntil(() => UIHint.isShown, withinSeconds: 3f);
        Host.Click("Upgrades");
        UIUpgrades upgrades = Hud.Await<UIUpgrades>();
        // Using up the stock removes the reason for the hint while the upgrades cover it, so it
        // must be dropped instead of shown again.
        Match.Table.total_dna = 0f;
        Host.Click(upgrades.CloseButton);
        Host.RunSeconds(1.5f);

        Assert.True(Front is UIGameplay && !IsPaused && !UIHint.isShown);
    }

    [Fact]
    public void AHintDroppedBeforeItWasSeenComesWhenItIsNextDueAndThenNoMore()
    {
        Begin();
        Hud.RaiseEvent("event_1");
        UIGameEvent gameEvent = Hud.Await<UIGameEvent>();
        Match.Table.total_dna = Match.Table.max_dna;
        Match.Map.Invoke();
        // The hint counts as shown although the event is in front of it, so the player has not
        // seen it yet.
        Assert.True(UIHint.isShown && Front == gameEvent);
        // Emptied before the event closes, so the hint is dropped unseen and must not be counted
        // as given.
        Match.Table.total_dna = 0f;
        gameEvent.OnChoiceClicked(new EventChoiceData { eval = () => { } });
        Host.RunSeconds(1f);
        Assert.True(Front is UIGameplay && !UIHint.isShown);

        Match.Table.total_dna = Match.Table.max_dna;
        Hud.Await<UIHint>();
        Host.Click("Got it");
        // The stock is still full, so only the fact that the hint has now been seen and closed
        // keeps it away.
        Host.RunSeconds(4f);
        Assert.True(Front is UIGameplay && !UIHint.isShown);
    }

    // Each stays in sight, and neither covers what the other asks to be read or worked.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EscapeOverAHintOpensTheSettingsUnderItAndTheMatchWaitsForBoth(int width, int height)
    {
        Begin();
        Screen.Resize(width, height);
        EventBuffer.Dispatch<DnaHintEvent>();
        UIHint hint = Hud.Await<UIHint>();
        Host.PressEscape();
        Host.RunSeconds(1f);
        Assert.True(Match.Navigation.GetView(out UISettings? settings) && settings.IsShowing);
        Assert.True(Front == hint && IsPaused);
        Rect card = CardOf(settings.scrollContainer);
        // The cards may touch along an edge. They fail when their common area has both a width and
        // a height.
        Assert.True(card.Intersection(CardOf(hint.MessagePanel)) is not { Width: > 0f, Height: > 0f });
        Assert.True(card.Max.Y <= Screen.Height && card.Min.Y >= 0f, $"The settings stand at {card}.");
        Assert.Contains(CanvasProbe.ButtonSaying("Got it"), CanvasProbe.ReachableButtons());
        Assert.Contains(settings.helpPopupsButton, CanvasProbe.ReachableButtons());

        // The settings' own back button closes them, not the hint; back over the match, the hint hangs under the HUD's
        // top row again.
        Host.Click(Scenes.Find<UIWidgetBack>()!.closeButton);
        Host.RunSeconds(1.5f);
        Assert.True(Front == hint && IsPaused);
        Rect topRow = Hud.View<UIWidgetDNA>().Object.FindAllInChildren<Image>()[0].RectTransform.ScreenRect();
        // Screen heights grow upwards, so the hint's top edge must be no higher than the bottom
        // edge of the row.
        Assert.True(CardOf(hint.MessagePanel).Max.Y <= topRow.Min.Y);

        Host.Click("Got it");
        Host.RunSeconds(0.5f);
        Assert.True(Front is UIGameplay && !IsPaused);
    }

    /// <summary>
    /// Takes the first image found below the holder as the drawn card, because the holder's own
    /// rectangle need not match what is seen.
    /// </summary>
    private static Rect CardOf(Transform holder) =>
        holder.Object.FindAllInChildren<Image>()[0].RectTransform.ScreenRect();

    [Fact]
    public void ATooltipShownAgainSoonClosesWithTheFirstTimer()
    {
        Begin();
        UITooltip tooltip = Match.Navigation.ShowPopup<UITooltip>();
        Host.RunSeconds(tooltip.autoHideTime - 1f);
        tooltip.Close();
        Host.RunSeconds(0.5f);
        Match.Navigation.ShowPopup<UITooltip>();
        // With T for autoHideTime, the tooltip is closed at T - 1 and shown again at T - 0.5. This
        // wait ends at T + 1, past the first timer but before a second one started at T - 0.5
        // would run out, provided T is above 1.5.
        Host.RunSeconds(1.5f);

        Assert.False(Match.Navigation.IsOpen(tooltip));
    }

    [Theory]
    [InlineData(1f, true, "Room for only 1 more.")]
    [InlineData(0f, false, "")]
    [InlineData(2f, true, "")]
    public void AChoiceOfAlphasSaysHowManyFitAndCannotBeTakenForNone(float room, bool offered, string note)
    {
        Begin();
        Match.Table.total_dna = 100f;
        // Sets how many more alphas fit, while each choice offers two. Room for one gives the note
        // and a smaller gain, no room disables the choice, and room for two needs no note.
        Match.Table.fighters = Match.Table.max_fighters - room;
        EventData raised = Hud.RaiseEvent("event_5");
        UIGameEvent view = Hud.Await<UIGameEvent>();
        for (int i = 0; i < 2; i++)
        {
            Assert.EndsWith(note, view.cells[i].choiceText.Text);
            Assert.Equal(offered, view.cells[i].UpgradeBuyEvoButton.visualState == EEvoButtonState.Default);
        }

        Host.Click(view.cells[0].UpgradeBuyEvoButton);

        Assert.Equal(offered ? 100f - raised.choices[0].cost : 100f, Match.Table.total_dna);
        // A refused choice leaves the event open, while an accepted one closes it.
        Assert.Equal(!offered, UIGameEvent.isShown);
        // The gain is the smaller of the room and two: with room for one, max - 1 + 1.
        Assert.Equal(Match.Table.max_fighters - room + Math.Min(room, 2f), Match.Table.fighters);
    }

    [Fact]
    public void AnOpenHintAndALiveDragEndWithTheirScene()
    {
        Begin();
        EventBuffer.Dispatch<DnaHintEvent>();
        Hud.View<UIWidgetFighters>().UpdateCount(1);
        // The button is kept down, so the drag is still going on when the scene changes.
        Hud.DragFromStock<UIWidgetFighters>(Land[0], release: false);
        Assert.True(UIHint.isShown && UnitDragView.isDragged);

        Scenes.Load(SceneIndex.MainMenu);
        Host.RunFrames(2);

        // Both flags are static and outlive the scene's objects, so the views have to clear them
        // as the scene goes. Otherwise the next match would start with a hint or a drag that no
        // longer exists.
        Assert.False(UIHint.isShown || UnitDragView.isDragged);
    }
}
