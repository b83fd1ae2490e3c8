namespace Brindle.UI.Shell;

/// <summary>The main menu: continue, new game, tutorial and the collection.</summary>
public sealed class UIMainMenu : FasterUIView
{
    public required CustomEvoButton newGameButton;
    public required CustomEvoButton continueGameButton;
    public required Transform[] buttons;

    private UIWidgetSettings m_WidgetSettings = null!;

    /// <summary>Where each of the buttons rests.</summary>
    public Vector3[] ButtonsInitialPosition { get; private set; } = [];

    public override void OnViewCreated()
    {
        m_WidgetSettings = RegisterPanel<UIWidgetSettings>();
        RegisterPanel<UIWidgetCredits>();
        RegisterPanel<UIWidgetAccount>();
    }

    public override void OnBackKey() =>
        navController.ShowPopup<UIPopupPrompt>().Confirm("exit_app_confirmation_text", App.Quit);

    public void Continue()
    {
        AnalyticsManager.isNewGame = false;
        Scenes.Load(SceneIndex.Match);
    }

    public void Tutorial() => Scenes.Load(SceneIndex.Tutorial);

    public void CreatureCollection() => navController.ShowDialog<UICreatureCollection>()?.Init();

    /// <summary>Goes on to the difficulty, after asking whether a saved match may be deleted.</summary>
    public void NewGame()
    {
        AnalyticsManager.isNewGame = true;
        if (LoadSaveManager.IsContinueButton())
        {
            navController.ShowPopup<UIPopupPrompt>().Confirm("new_game_confirmation_text", StartAfresh);
            return;
        }

        StartAfresh();
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.new_singlePlayer_game);
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonsInitialPosition = Array.ConvertAll(buttons, button => button.LocalPosition);
    }

    protected override void OnViewBeforeAppear()
    {
        m_WidgetSettings.Setup(ESettingsUsage.MainMenu);
        bool canContinue = LoadSaveManager.IsContinueButton();
        continueGameButton.Object.SetActive(canContinue);
        continueGameButton.SetVisualState(EEvoButtonState.Special);
        newGameButton.SetVisualState(canContinue ? EEvoButtonState.Default : EEvoButtonState.Special);
    }

    private void StartAfresh()
    {
        navController.ShowDialog<UIDifficulty>();
        UniqueAssetData.Default.RequireAsset<NewGameData>().ResetSpecies();
        LoadSaveManager.DeleteSaves();
    }
}
