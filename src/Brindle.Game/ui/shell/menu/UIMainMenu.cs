namespace Brindle.UI.Shell;

/// <summary>The main menu: continue, new game, tutorial and the collection.</summary>
public sealed class UIMainMenu : FasterUIView
{
    public required CustomEvoButton newGameButton;
    public required CustomEvoButton continueGameButton;
    public required Transform[] buttons;

    /// <summary>Says, in the place of the continue button, why a saved match cannot be continued now.</summary>
    public required LocalizedText saveNotice;

    // While the saved match cannot be read, the menu looks again this often, so that closing the program that holds
    // it brings Continue back.
    private const float RecheckSeconds = 2f;

    private UIWidgetSettings m_WidgetSettings = null!;
    private float m_UntilRecheck;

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
        LoadSaveManager.Resume();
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

        // A save that cannot be read now is still the player's, and a new match would replace it.
        if (LoadSaveManager.WhyUnreadable() is not null)
        {
            navController.ShowPopup<UIPopupPrompt>().Confirm("new_game_unreadable_confirmation_text", StartAfresh);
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

    protected override void Update()
    {
        bool waiting = Status == ViewStatus.ACTIVE && saveNotice.Object.ActiveInHierarchy;
        if (!waiting || (m_UntilRecheck -= Clock.DeltaTime) > 0f)
            return;
        m_UntilRecheck = RecheckSeconds;
        if (LoadSaveManager.IsStillUnreadable)
            return;
        ShowSaveState();
        // The appear animation leaves a hidden button where its drop begins.
        int slot = Array.IndexOf(buttons, continueGameButton.Transform);
        if (slot >= 0)
            buttons[slot].LocalPosition = ButtonsInitialPosition[slot];
    }

    protected override void OnViewBeforeAppear()
    {
        m_WidgetSettings.Setup(ESettingsUsage.MainMenu);
        ShowSaveState();
    }

    private void ShowSaveState()
    {
        Unreadable? why = LoadSaveManager.WhyUnreadable();
        bool canContinue = why is null && LoadSaveManager.IsContinueButton();
        ShowSaveNotice(why);
        continueGameButton.Object.SetActive(canContinue);
        continueGameButton.SetVisualState(EEvoButtonState.Special);
        newGameButton.SetVisualState(canContinue ? EEvoButtonState.Default : EEvoButtonState.Special);
    }

    /// <summary>Says why the saved match cannot be read now, or hides the notice when there is none to say.</summary>
    public void ShowSaveNotice(Unreadable? why)
    {
        saveNotice.Transform.Parent!.Object.SetActive(why is not null);
        m_UntilRecheck = RecheckSeconds;
        if (why is null)
            return;
        saveNotice.LabelKey = why switch
        {
            Unreadable.InUse => "main_menu_save_in_use",
            Unreadable.NotAllowed => "main_menu_save_not_allowed",
            Unreadable.NotAFile => "main_menu_save_not_a_file",
            _ => "main_menu_save_unreadable",
        };
        saveNotice.SetLocalizedText();
    }

    private void StartAfresh()
    {
        navController.ShowDialog<UIDifficulty>();
        UniqueAssetData.Default.RequireAsset<NewGameData>().ResetSpecies();
        LoadSaveManager.StartAfresh();
    }
}
