/*
 * Covers the menu pages, prompts and settings, and the choices that lead on to a match or the
 * tutorial. Each test gets a fresh host, and the constructor's Launch brings it to the main menu.
 * From there Click presses each button twice and lets a second pass, so an action that is not
 * guarded against repetition shows up as a wrong page or a wrong count. Front then checks both
 * which view is on top and whether its texts are complete.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.UI;

/// <summary>Walks the menus as a player who double-clicks everything. The later scenes are empty.</summary>
public sealed class ShellTests : IDisposable
{
    /// <summary>
    /// The list is in order of scene index. The last two stand for the match and the tutorial: the
    /// tests need to see that such a scene became active, not what it contains.
    /// </summary>
    private readonly HeadlessHost m_Host = new([StartUpScene.Build, MainMenuScene.Build, () => { }, () => { }]);

    public ShellTests() => Launch();

    private static FasterUINavigation Navigation => Scenes.Find<FasterUINavigation>()!;

    private static NewGameData NewGame => UniqueAssetData.Default.RequireAsset<NewGameData>();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryPageOpensAndClosesOnce()
    {
        Click<UIWidgetSettings>();
        Click("Language");
        Front<UILanguage>();
        // Back from the language page must lead to the settings it was opened from, not to the
        // main menu.
        Click<UIWidgetBack>();
        Front<UISettings>();
        Escape();
        Click<UIWidgetCredits>();
        Front<UICredits>();
        Click<UIWidgetBack>();
        Click<UIWidgetAccount>();
        Front<UIAccountManager>();
        Click("Sign in with Google");
        // This button is found by its caption, so the click also proves that signing in changed
        // the page.
        Click("Sign out");
        Click("Your picture");
        Front<UIUserIconSelection>();
        Click<UIWidgetBack>();
        Front<UIAccountManager>();
        Escape();
        Click("New game");
        Front<UIDifficulty>();
        Escape();
        Front<UIMainMenu>();

        Click("Tutorial");
        Assert.Equal(SceneIndex.Tutorial, Scenes.ActiveIndex);
    }

    [Theory]
    [InlineData("Casual", DifficultyLevel.EASY)]
    [InlineData("Normal", DifficultyLevel.MEDIUM)]
    [InlineData("Legendary", DifficultyLevel.HARD)]
    public void ANewGameStartsFromTheLizardOnTheChosenDifficulty(string card, DifficultyLevel difficulty)
    {
        // Left over as if from an earlier match; starting a new game has to overwrite it.
        NewGame.evolutionStage = EvolutionStage.FinalStage;
        Click("New game");
        Click(card);

        Assert.Equal(SceneIndex.Match, Scenes.ActiveIndex);
        Assert.Equal((difficulty, EvolutionStage.Lizard), (NewGame.Difficulty, NewGame.evolutionStage));
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndEscapeAgainDeclines()
    {
        Escape();
        Front<UIPopupPrompt>();
        // On the prompt a second Escape counts as declining, so the menu returns and no quit is
        // requested.
        Escape();
        Front<UIMainMenu>();
        Escape();
        Click("No");
        Front<UIMainMenu>();
        Assert.False(App.QuitRequested);

        Escape();
        Click("Yes");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void APromptTakesOneAnswer()
    {
        List<int> answers = [];
        Navigation.ShowPopup<UIPopupPrompt>()
            .Init("?", () => answers.Add(1), "One", EPromptUsage.Positive,
                () => answers.Add(2), "Two", EPromptUsage.Negative);
        Settle();
        Click("Two");
        // Pressed after the prompt has been answered. With the double clicks, a prompt that still
        // listened would add further entries to the list.
        Click("One");
        Assert.Equal([2], answers);
    }

    [Fact]
    public void SettingsChangeOnlyWhenWorkedAndSurviveARestart()
    {
        // Set before the page opens and never touched on it, so it shows whether opening the
        // settings alone changes a value.
        GameSettings.MusicVolume = 53;
        Click<UIWidgetSettings>();
        UISettings settings = Front<UISettings>();
        // The volume is cut to a whole percent and not rounded: 0.756 gives 75.
        settings.soundEffectsVolumeSlider.Value = 0.756f;
        Rect quality = settings.QualitySlider.GetRect().ScreenRect();
        m_Host.Drag(quality.Center, quality.Max);
        m_Host.Click("On");
        Assert.Superset(new HashSet<string> { "53%", "75%", "High", "Off" }, CanvasProbe.VisibleTexts().ToHashSet());
        Assert.Equal(Quality.High, Quality.Level);
        Click("Language");
        Click("한국어");
        Assert.Equal(EEvoButtonState.Disabled, ((CustomEvoButton)CanvasProbe.ButtonSaying("한국어")).visualState);

        // After the restart the values can come only from what was stored.
        m_Host.Restart();
        Launch();
        Assert.Equal((53, 75), (GameSettings.MusicVolume, GameSettings.SoundEffectVolume));
        Assert.Equal((EGraphicsQualityProfile.High, false), (GameSettings.GraphicsQuality, GameSettings.AllowHints));
        Assert.Equal("KO", LocalizationDataStage.currLangISO);
    }

    [Fact]
    public void TheExitPromptDoesNotLetAParkedHintBack()
    {
        int reopened = 0;
        // Counts the requests to bring back a hint that was set aside for the settings.
        EventBuffer.Register<UIHint.OpenUIHint>(_ => reopened++);
        Navigation.ShowDialog<UISettings>(animated: false)!.Setup(ESettingsUsage.Gameplay);
        Settle();
        Click("Save and exit");
        Click("No");
        Front<UISettings>();
        // Declining the exit prompt returns to the settings, which still cover the match, so the
        // hint has to wait until they close.
        Assert.Equal(0, reopened);

        Escape();
        Assert.Equal(1, reopened);
    }

    [Fact]
    public void TheLoadingPopupReportsAFailureAndClosesOnce()
    {
        var work = new TaskCompletionSource();
        int closed = 0;
        // The task and the callbacks are set before the popup appears, so it never shows without
        // them.
        Navigation.ShowPopup<UILoadingPopup>(beforeShown: popup =>
        {
            popup.CompletionTask = work.Task;
            popup.onFailedLoading = () => popup.SetMessage("lose_title");
            popup.onCloseCallback = () => closed++;
        });
        Settle();
        // A cancelled task must be treated as a failure too.
        work.SetCanceled(TestContext.Current.CancellationToken);
        Settle();
        Click("Close");

        Front<UIMainMenu>();
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAnEndScreenDeletesTheSaveExceptAfterATutorial(bool tutorial)
    {
        string save = Path.Combine(m_Host.UserDirectory, "game_global_save.sav");
        // The content is not a real save, because the test looks only at whether the file is still
        // there.
        File.WriteAllText(save, "a match");
        NewGame.SetIsTutorial(tutorial);
        // Anything other than the root path, so that the reset to the root can be seen.
        NewGame.speciesEvo = [0, 1, 2, 0];
        Navigation.ShowDialog<UILose>();
        Settle();
        Click("Try again");

        // The tutorial flag doubles as the expected result: after a tutorial the file remains,
        // after a real match it is gone.
        Assert.Equal((SceneIndex.Match, tutorial), (Scenes.ActiveIndex, File.Exists(save)));
        Assert.Equal(SpeciesPath.Root(), NewGame.speciesEvo);
    }

    [Fact]
    public void AClickWithASecondFingerDownDoesNothing()
    {
        // Keeps another finger down during the click, which must then leave the menu in front.
        Touchscreen.ReportDown(1, Vector2.One);
        Click("New game");
        Front<UIMainMenu>();
    }

    [Fact]
    public void AnEmptySpeciesNameIsRefusedWithOneButtonThatCloses()
    {
        Navigation.ShowDialog<UISpeciesName>()!.nameField.Text = "";
        Settle();
        Click("Begin");
        // Close must be the one button in reach, so the page below cannot be worked while the
        // refusal is shown.
        Assert.Equal([CanvasProbe.ButtonSaying("Close")], CanvasProbe.ReachableButtons());
        Click("Close");

        Front<UISpeciesName>().nameField.Text = "Rex";
        Click("Begin");
        Assert.Equal((SceneIndex.Match, "Rex"), (Scenes.ActiveIndex, NewGame.SpeciesName));
    }

    [Fact]
    public void TheScreensThatNoMenuOpensAreComplete()
    {
        Open<UISpeciesName>();
        Open<UIUserIconSelection>();
        Open<UILoadingScreen>();
        Open<UIStartingGame>();
        Open<UILose>();
        // A lost match cannot be left by Escape, so the same screen must still be in front.
        Escape();
        Front<UILose>();

        void Open<T>() where T : FasterUIView
        {
            Navigation.ShowDialog<T>();
            Settle();
            Front<T>();
        }
    }

    /// <summary>The view in front, which must be fully shown, with every text found and fitting.</summary>
    private static T Front<T>() where T : FasterUIView
    {
        T view = Assert.IsType<T>(Navigation.GetTopView());
        Assert.Equal(ViewStatus.ACTIVE, view.Status);
        Assert.Empty(CanvasProbe.TextFaults());
        // Text keys contain underscores, so one on the screen points to a key shown in place of
        // its text.
        Assert.DoesNotContain(CanvasProbe.VisibleTexts(), text => text.Contains('_'));
        return view;
    }

    private void Launch()
    {
        MatchDriver.SkipTutorial();
        m_Host.RunSeconds(2.5f);
        // The start-up screen is double-clicked like everything else, and the second click must
        // not open a page of the menu behind it.
        m_Host.DoubleClick(Screen.Size / 2f);
        Settle();
        Assert.IsType<UIMainMenu>(Navigation.GetTopView());
    }

    private void Click(string caption) => Click(CanvasProbe.ButtonSaying(caption));

    /// <summary>
    /// Presses the first button found inside the widget, for widgets that are looked up by type
    /// instead of by caption.
    /// </summary>
    private void Click<TWidget>() where TWidget : FasterUIView =>
        Click(Scenes.Find<TWidget>()!.Object.FindInChildren<Button>()!);

    private void Click(Button button)
    {
        m_Host.DoubleClick(button);
        Settle();
    }

    private void Escape()
    {
        m_Host.PressEscape();
        Settle();
    }

    private void Settle() => m_Host.RunSeconds(1f);
}
