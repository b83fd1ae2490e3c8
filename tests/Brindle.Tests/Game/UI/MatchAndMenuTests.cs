/*
 * Plays the way from the menus into a real match and back on a headless host, then checks the save
 * on disk, the restored match and the analytics sent. A test reaches a match either by the menu,
 * with OpenMenu and then Enter, or directly through MatchDriver.Open, and most leave it through
 * SaveAndExit. The scene, the navigation and the game data are reached through static members, so
 * the order of steps within a test matters. Simulated time moves when the host runs, which is why
 * clicks are followed by Settle unless the state right after them is what counts.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.UI;

/// <summary>The ways between the menus and a real match, and what they leave on disk and in the analytics.</summary>
public sealed class MatchAndMenuTests : IDisposable
{
    /// <summary>
    /// The waits below are given in simulated seconds and pass in frames of this length.
    /// </summary>
    private readonly HeadlessHost m_Host = new(GameScenes.All) { FrameTime = MatchDriver.LongestFrame };

    /// <summary>
    /// Looked up at each use, because the tests change scenes and a kept reference could belong to
    /// the scene just left.
    /// </summary>
    private static FasterUINavigation Navigation => Scenes.Find<FasterUINavigation>()!;

    private static bool HasSave => LoadSaveManager.IsContinueButton();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AMatchThatWasSavedAndLeftGoesOnAfterARestart()
    {
        OpenMenu();
        Assert.DoesNotContain("Continue", CanvasProbe.VisibleTexts());
        Click("New game");
        MatchDriver match = Enter("Legendary").Settle();
        match.RunSteps(10);
        (float seed, int3[] settled) = (match.Table.master_seed, Reached(match));

        // The seed and the settled lands were noted before this call, and the step count is read
        // inside it while the simulation is paused, so all three describe the match as it was
        // saved.
        float steps = SaveAndExit(match);
        OpenMenu();
        Assert.Contains("Continue", CanvasProbe.VisibleTexts());
        // The menu has already offered Continue within the same run. The restart shows that the
        // offer and the match come back from disk and not from memory.
        m_Host.Restart();
        OpenMenu();
        match = Enter("Continue");

        Assert.IsType<UIGameplay>(Navigation.GetTopView());
        Assert.Equal((seed, DifficultyLevel.HARD), (match.Table.master_seed, MatchDriver.Game.Difficulty));
        // The continued match may already have taken a step when it is read, so one left at step
        // 11 may stand anywhere from 11 to 12.
        Assert.InRange(match.Table.total_steps, steps, steps + 1f);
        Assert.Equal(settled, Reached(match));
        // The order counts as well as the text. The menu's events name the difficulty by its card,
        // LEGENDARY, while the end event gives the enum name, HARD, for the same choice. The seed
        // serves as match id and so ties start, end and continuation together.
        Assert.Collection(
            MatchEvents(),
            sent => Assert.Equal("new_singlePlayer_game", sent),
            sent => Assert.Equal("singlePlayer_game_difficulty difficulty=LEGENDARY", sent),
            sent => Assert.Equal($"singlePlayer_game_start difficulty=LEGENDARY singlePlayer_match_id={seed}", sent),
            sent => Assert.Matches(
                $"^singlePlayer_match_end difficulty=HARD singlePlayer_match_id={seed} end_type=save_and_exit "
                + @"match_duration=[\d.]+ creature_unlocked=false$", sent),
            sent => Assert.Equal($"continue_singlePlayer_game match_id={seed}", sent));
    }

    [Fact]
    public void NewGameAsksBeforeItDropsASavedMatchEvenAfterATutorial()
    {
        MatchDriver match = MatchDriver.Open(m_Host).Settle();
        match.RunSteps(3);
        SaveAndExit(match);
        OpenMenu();
        // Marks the shared game data as a tutorial after the real match was saved. The question
        // must depend on the save on disk, not on this flag.
        MatchDriver.Game.SetIsTutorial(true);

        Click("New game");
        Click("No");
        Assert.True(HasSave);

        Click("New game");
        Click("Yes");
        // The save goes as soon as the question is answered, before a difficulty has been picked.
        Assert.False(HasSave);
        m_Host.PressEscape();
        Settle();
        Assert.DoesNotContain("Continue", CanvasProbe.VisibleTexts());
        // Escape went back from the choice of difficulty, so no new game may have been reported.
        Assert.DoesNotContain("new_singlePlayer_game", MatchEvents());
    }

    [Fact]
    public void ASavedMatchThatCannotBeReadIsToldAskedAboutAndNeverDeleted()
    {
        Action readable = SaveAnUnreadableMatch();
        OpenMenu();
        Assert.Contains(Texts.Get("main_menu_save_not_a_file"), CanvasProbe.VisibleTexts());
        Assert.DoesNotContain("Continue", CanvasProbe.VisibleTexts());

        Click("New game");
        Assert.Contains(Texts.Get("new_game_unreadable_confirmation_text"), CanvasProbe.VisibleTexts());
        Click("Yes");
        // Readable again before the new match first saves: it is still not continued, and still there.
        readable();
        MatchDriver match = Enter("Legendary").Settle();
        Assert.Equal(DifficultyLevel.HARD, MatchDriver.Game.Difficulty);
        // The old save is EASY and the new match HARD, so the difficulty read from disk tells
        // which of the two is there. It is still the old one until SaveMatch replaces it below.
        Assert.Equal(DifficultyLevel.EASY, LoadSaveManager.LoadNewGameData().difficulty);

        match.Rules.SaveMatch();
        Assert.Equal(DifficultyLevel.HARD, LoadSaveManager.LoadNewGameData().difficulty);
        Assert.All(m_Host.TakeErrors(), error => Assert.Contains("left as it is", error));
    }

    [Fact]
    public void TheMenuOffersToContinueOnceTheSaveCanBeReadAgain()
    {
        Action readable = SaveAnUnreadableMatch();
        OpenMenu();
        readable();
        // Nothing is clicked here: the open menu has to notice by itself, within three seconds,
        // that the save can be read.
        m_Host.RunSeconds(3f);

        Assert.DoesNotContain(Texts.Get("main_menu_save_not_a_file"), CanvasProbe.VisibleTexts());
        Assert.Single(m_Host.TakeErrors(), error => error.Contains("left as it is"));
        // In its place at the head of the column, not where its entrance begins.
        UIMainMenu menu = Scenes.Find<UIMainMenu>()!;
        Assert.Equal(menu.ButtonsInitialPosition, menu.buttons.Select(button => button.LocalPosition));
        Assert.True(CanvasProbe.CanReach(menu.continueGameButton));
    }

    [Fact]
    public void TryingAgainStartsAfreshOnTheSameDifficulty()
    {
        MatchDriver match = MatchDriver.Open(m_Host, DifficultyLevel.MEDIUM).Settle();
        // Moves the match away from its opening stage, so that the checks for a fresh start have
        // something to find undone.
        match.Flourish(until: () => match.Rules.evolutionStage == EvolutionStage.Generic);
        float seed = match.Table.master_seed;
        // With nothing left here the match is lost within the two steps that follow, which brings
        // up the screen with the Try again button.
        match.Table.dominance_starting_amount = 0f;
        match.RunSteps(2);
        Settle();

        match = Enter("Try again");

        // Checked before the new match settles, because its first steps write a save of their own,
        // which is read further down.
        Assert.False(HasSave);
        Assert.NotEqual(seed, match.Table.master_seed);
        Assert.Equal(SpeciesPath.Root(), MatchDriver.Game.speciesEvo);
        match.Settle().RunSteps(3);
        Assert.Equal(DifficultyLevel.MEDIUM, LoadSaveManager.LoadNewGameData().difficulty);
        // Four steps are the three run above and the one already counted when Settle returns.
        Assert.Equal((4f, EvolutionStage.Lizard), (match.Table.total_steps, match.Rules.evolutionStage));
        Assert.Empty(match.Rules.UpgradeData.GetUnlockedData());
    }

    [Fact]
    public void AfterTheFirstMatchAClickOnLandSelectsItForPlayFromTheStart()
    {
        MatchDriver.Open(m_Host).Settle().RunSteps(1);
        MatchDriver match = MatchDriver.Open(m_Host);
        // The second match is not settled, because the test needs the screen that asks for a
        // starting land, and needs it fully shown.
        m_Host.RunUntil(() => Navigation.GetTopView() is UIStartingGame { Status: ViewStatus.ACTIVE });
        int3 key = match.Territories.First(land => land.biomeType == Biome.GRASSLAND).index;

        // Raised directly rather than by pointing at the map, so the result depends on who listens
        // to the click in the second match and not on where the land is drawn.
        TerritoryEventHandler.RaiseClicked(match.Map[key]);
        Settle();

        Assert.Equal(
            TerritoryInterfaceHandler.UserInteractionState.Selected, match.Map.ViewOf(key).InteractionState);
    }

    [Fact]
    public void APausedMatchStillReportsEveryTwentySecondsUntilItIsLeft()
    {
        MatchDriver match = MatchDriver.Open(m_Host).Settle();
        match.Simulation.PauseSimulation();
        m_Host.RunSeconds(20f);
        // Granted in reverse after the first report. The second report must still list them in
        // their usual order, and its text breaks off within the sixth name.
        match.Grant(Enum.GetValues<EUpgrades>().Take(6).Reverse());
        m_Host.RunSeconds(20f);
        m_Host.Loop.SetPaused(true);
        m_Host.Loop.SetPaused(false);
        Scenes.Load(SceneIndex.MainMenu);
        // Longer than the twenty seconds between reports, so a reporter that outlived the match
        // would add a third update.
        m_Host.RunSeconds(21f);

        List<AnalyticsRecord> sent = m_Host.AnalyticsEvents();
        Assert.Equal(
            ["", "unlock_growth,growth_grassland_1,growth_grassland_2,growth_grassland_3,growth_tundra_1,growth_"],
            sent.Where(each => each.Name == "singlePlayer_match_update").Select(update => update["upgrade_ids"]));
        Assert.Equal(
            ["session_end", "session_length", "session_end", "session_length"],
            sent.Select(each => each.Name).Where(name => name.StartsWith("session_")));
    }

    /// <summary>
    /// The lands keep the order of Territories, so comparing two results checks the order as well
    /// as the set.
    /// </summary>
    private static int3[] Reached(MatchDriver match) =>
        [.. match.Territories.Where(land => land.nonSentientPopulation > 0f).Select(land => land.index)];

    /// <summary>
    /// Session events are dropped because they follow the running of the program and would mix with
    /// the match's own events. Each remaining record is compared as its text, with name and
    /// parameters in one line.
    /// </summary>
    private List<string> MatchEvents() =>
        [.. m_Host.AnalyticsEvents().Where(sent => !sent.Name.StartsWith("session_")).Select(sent => $"{sent}")];

    private void OpenMenu()
    {
        MatchDriver.Launch(m_Host);
        m_Host.RunSeconds(2.5f);
        // A click in the middle of the screen leads from the start-up scene to the main menu, and
        // the wait after it lets the menu finish appearing.
        m_Host.Click(Screen.Size / 2f);
        Settle();
    }

    /// <summary>
    /// Does not settle after the click, so a caller can look at the match before further steps
    /// pass. Callers that need it under way call Settle on the result.
    /// </summary>
    private MatchDriver Enter(string caption)
    {
        m_Host.Click(caption);
        return new MatchDriver(m_Host);
    }

    /// <returns>The step at which the match was left.</returns>
    [Fact]
    public void ASaveThatFailsIsToldBeforeLeavingAndAgainAtQuit()
    {
        MatchDriver match = MatchDriver.Open(m_Host).Settle();
        // While this folder exists, saving fails. Deleting it lets the next save through, and
        // creating it again blocks saving once more.
        DirectoryInfo obstacle = FileObstacles.BlockSaving();
        (string asked, string told) = (Texts.Get("save_failed_leave"), Texts.Get("save_failed_quit"));
        match.Rules.SaveMatch();
        Settle();
        Assert.Contains(Texts.Get("save_failed_notice"), CanvasProbe.VisibleTexts());
        obstacle.Delete();
        match.Rules.SaveMatch();
        Settle();
        Assert.Contains(Texts.Get("save_works_notice"), CanvasProbe.VisibleTexts());

        obstacle.Create();
        match.Simulation.PauseSimulation();
        Navigation.ShowDialog<UISettings>()!.Setup(ESettingsUsage.Gameplay);
        Settle();
        // The first Yes answers the usual exit question. As the save then fails, a second question
        // appears and the match scene stays active until that one is answered too.
        Click("Save and exit");
        Click("Yes");
        Assert.Contains(asked, CanvasProbe.VisibleTexts());
        Assert.Equal(SceneIndex.Match, Scenes.ActiveIndex);
        m_Host.Click("Yes");
        Assert.Equal(SceneIndex.MainMenu, Scenes.ActiveIndex);
        Assert.All(m_Host.TakeErrors(), error => Assert.Contains("could not be written", error));

        // Ending the loop stands for quitting. Saving is still blocked, so the message about the
        // lost save must be given here.
        m_Host.Loop.Dispose();
        Assert.Contains(told, m_Host.Messages);
    }

    /// <returns>What makes the save readable again.</returns>
    private Action SaveAnUnreadableMatch()
    {
        SaveAndExit(MatchDriver.Open(m_Host).Settle());
        // A folder in its place makes the save unreadable, as a lock or a permission would.
        string aside = UserFiles.Save + ".aside";
        // The file is moved and not deleted, so that the returned action can put the same save
        // back.
        File.Move(UserFiles.Save, aside);
        Directory.CreateDirectory(UserFiles.Save);
        return () =>
        {
            // The folder has to go first, because a file cannot be moved to a name that a folder
            // holds. The action works once, since afterwards nothing is left aside to move.
            Directory.Delete(UserFiles.Save);
            File.Move(aside, UserFiles.Save);
        };
    }

    private float SaveAndExit(MatchDriver match)
    {
        // Pausing first keeps the step count from moving between reading it and saving, so the
        // returned number is the one that was saved.
        match.Simulation.PauseSimulation();
        float steps = match.Table.total_steps;
        Navigation.ShowDialog<UISettings>()!.Setup(ESettingsUsage.Gameplay);
        Settle();
        Click("Save and exit");
        // Clicked through the host without settling, because the scene is checked at once and
        // callers may depend on no extra second passing in the menu.
        m_Host.Click("Yes");
        Assert.Equal(SceneIndex.MainMenu, Scenes.ActiveIndex);
        return steps;
    }

    /// <summary>
    /// The second that follows lets transitions end, so the next click meets views that are fully
    /// shown.
    /// </summary>
    private void Click(string caption)
    {
        m_Host.Click(caption);
        Settle();
    }

    private void Settle() => m_Host.RunSeconds(1f);
}
