/*
 * Carries settings between GameSettings and the controls. A change handler stores the new value,
 * refreshes the label and passes the change on, by an event for the volumes and through
 * GraphicsQuality for the quality; the Show methods go the other way, from stored value to
 * control. Appearing sets the camera status to paused, and closing for good sets it back to
 * playing. In a match, SaveAndExit asks first, then saves, then leaves.
 */
namespace Brindle.UI.Shell;

/// <summary>The volumes, the quality and the help pop-ups; with the language, or in a match the way out.</summary>
public sealed class UISettings : FasterUIView
{
    /// <summary>
    /// Converts between a slider's fraction and the stored whole per cent: 50 is shown at 0.5.
    /// </summary>
    private const float FullVolume = 100f;

    /// <summary>
    /// ShowQuality indexes this by the number of the stored profile, so the order must follow
    /// EGraphicsQualityProfile, and a new profile needs a key here.
    /// </summary>
    private static readonly string[] s_QualityKeys = ["settings_low", "settings_medium", "settings_high"];

    public required CustomEvoButtonData soundEffectsVolumeButton;
    public required CustomEvoButtonData musicVolumeButton;
    public required CustomEvoButtonData QualityButton;
    public required Slider soundEffectsVolumeSlider;
    public required Slider musicVolumeSlider;
    public required Slider QualitySlider;
    public required CustomEvoButton helpPopupsButton;
    public required SceneObject LanguageButton;
    public required SceneObject SaveAndExitButton;
    public required Transform scrollContainer;
    public required Transform scrollbarContainer;
    public required SceneObject background;
    public required ScrollView scrollRect;

    /// <summary>What the card is centred in: the screen, less any band kept clear at its top.</summary>
    public required RectTransform room;

    private UIWidgetBack m_Back = null!;

    public override void OnViewCreated()
    {
        m_Back = RegisterPanel<UIWidgetBack>();
        EventBuffer.Add(new MusicVolumeChangedEvent());
        EventBuffer.Add(new SoundEffectVolumeChangedEvent());
        ShowStoredVolume(soundEffectsVolumeSlider, soundEffectsVolumeButton, GameSettings.SoundEffectVolume);
        ShowStoredVolume(musicVolumeSlider, musicVolumeButton, GameSettings.MusicVolume);
    }

    /// <summary>
    /// UIWidgetSettingsMenu calls this straight after ShowDialog. Either usage shows one of the two
    /// buttons and hides the other.
    /// </summary>
    public void Setup(ESettingsUsage usage)
    {
        LanguageButton.SetActive(usage == ESettingsUsage.MainMenu);
        SaveAndExitButton.SetActive(usage == ESettingsUsage.Gameplay);
    }

    public void SoundEffectVolumeChanged()
    {
        int volume = ReadVolume(soundEffectsVolumeSlider, soundEffectsVolumeButton);
        if (volume != GameSettings.SoundEffectVolume)
            AnalyticsManager.LogSFXEvent(EVO_ANALYTIC_EVENT.sfx);
        // Stored after the comparison, which needs the old value, and before the dispatch, so that
        // a listener reading GameSettings gets the new one. A drag that stays within the same per
        // cent logs nothing.
        GameSettings.SoundEffectVolume = volume;
        EventBuffer.Dispatch<SoundEffectVolumeChangedEvent>();
    }

    public void MusicVolumeChanged()
    {
        int volume = ReadVolume(musicVolumeSlider, musicVolumeButton);
        if (volume != GameSettings.MusicVolume)
            AnalyticsManager.LogMusicEvent(EVO_ANALYTIC_EVENT.music);
        // Follows the same order as the sound effects: compare, store, then dispatch.
        GameSettings.MusicVolume = volume;
        EventBuffer.Dispatch<MusicVolumeChangedEvent>();
    }

    public void QualityChanged()
    {
        // The position is rounded down to a profile's number, so 1.7 becomes 1, and a number
        // without a profile becomes Medium. ShowQuality then moves the slider to the number that
        // was stored.
        var chosen = (EGraphicsQualityProfile)Scalar.FloorToInt(QualitySlider.Value);
        GameSettings.GraphicsQuality = Enum.IsDefined(chosen) ? chosen : EGraphicsQualityProfile.Medium;
        ShowQuality();
        GraphicsQuality.ApplyChosen();
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.game_quality);
    }

    public void HelpPopupsToggled()
    {
        GameSettings.AllowHints = !GameSettings.AllowHints;
        ShowHelpPopups();
        AnalyticsManager.LogEvent(EVO_ANALYTIC_EVENT.help_popups);
    }

    public void Language()
    {
        // Registered before the language screen opens, so the labels here are translated while it
        // covers them. OnViewBeforeAppear unregisters when the settings next appear, and OnDestroy
        // does so if they are destroyed first.
        EventBuffer.Register<LanguageChangedEvent>(OnDynamicLocalizedText);
        navController.ShowDialog<UILanguage>();
    }

    /// <summary>Translates the labels that show a setting.</summary>
    public void OnDynamicLocalizedText(IEvent? change)
    {
        // The event itself is not read: each label is rebuilt from GameSettings, and the volume
        // sliders stay where they are.
        ShowHelpPopups();
        ShowQuality();
        ShowVolume(soundEffectsVolumeButton, GameSettings.SoundEffectVolume);
        ShowVolume(musicVolumeButton, GameSettings.MusicVolume);
    }

    /// <summary>Lowers the card under a band at the top of the screen, such as a hint left open over it.</summary>
    public void LeaveRoomAbove(float canvasUnits) => room.OffsetMax = new Vector2(0f, -canvasUnits);

    public void SaveAndExit() =>
        navController.ShowDialog<UIPopupPrompt>()?.Confirm("exit_game_confirmation_text", LeaveMatch);

    protected override void OnViewBeforeAppear()
    {
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        LeaveRoomAbove(0f);
        ShowHelpPopups();
        ShowQuality();
        EventBuffer.Unregister<LanguageChangedEvent>(OnDynamicLocalizedText);
        // The back button is shared between screens, so an action left on it by another would
        // otherwise run when the settings close.
        m_Back.RegisterOnClose(null);
    }

    protected override void OnViewAfterDisappear()
    {
        // Merely covered by the prompt or the language screen, the settings still hold the match.
        if (navController.IsOpen(this))
            return;
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        // The counterpart of the CloseUIHint that UIWidgetSettings dispatches before it opens the
        // settings.
        EventBuffer.Dispatch<UIHint.OpenUIHint>();
    }

    protected override void OnDestroy() => EventBuffer.Unregister<LanguageChangedEvent>(OnDynamicLocalizedText);

    // Without a change event: 53 would come back from the slider as 52.
    private static void ShowStoredVolume(Slider slider, CustomEvoButtonData label, int volume)
    {
        slider.SetValueWithoutNotify(volume / FullVolume);
        ShowVolume(label, volume);
    }

    private static int ReadVolume(Slider slider, CustomEvoButtonData label)
    {
        // Rounds down, so 0.999 gives 99 and only a full slider gives 100. The label shows the
        // same whole number that the caller stores.
        int volume = Scalar.FloorToInt(slider.Value * FullVolume);
        ShowVolume(label, volume);
        return volume;
    }

    private static void ShowVolume(CustomEvoButtonData label, int volume) =>
        label.SetText(Texts.Format("settings_volume_percent", volume));

    // A save that failed would take the play since the last one with it, so the player decides.
    private void LeaveMatch()
    {
        // The save comes first, so that the check below takes this attempt into account. If saving
        // is failing, Leave runs only once the player confirms.
        SystemProvider.GetSystem<GameplaySimulationSystem>().SaveMatch();
        if (LoadSaveManager.IsSaveFailing)
            navController.ShowDialog<UIPopupPrompt>()?.Confirm("save_failed_leave", Leave);
        else
            Leave();
    }

    private static void Leave()
    {
        // The report below still reads the match's systems, so they must outlast this call.
        Scenes.Load(SceneIndex.MainMenu);
        AnalyticsManager.LogNewOrContinueGameEvent(EVO_ANALYTIC_EVENT.singlePlayer_match_end, new()
        {
            ["difficulty"] = UniqueAssetData.Default.RequireAsset<NewGameData>().Difficulty.ToString(),
            ["singlePlayer_match_id"] = SystemProvider.GetSystem<SimulationSystem>().GetSimData().master_seed,
            ["end_type"] = "save_and_exit",
            ["match_duration"] = SystemProvider.GetSystem<MatchAnalyticsSystem>().m_Match_duration,
            ["creature_unlocked"] = "false",
        });
    }

    private void ShowQuality()
    {
        // Used both as the slider's position and as an index into the three keys, so it must lie
        // between 0 and 2.
        int quality = (int)GameSettings.GraphicsQuality;
        QualitySlider.SetValueWithoutNotify(quality);
        QualityButton.SetText(Texts.Get(s_QualityKeys[quality]));
    }

    private void ShowHelpPopups()
    {
        // Look and caption both follow the stored flag, so a toggle has to change AllowHints
        // before it calls this.
        bool on = GameSettings.AllowHints;
        helpPopupsButton.SetVisualState(on ? EEvoButtonState.Default : EEvoButtonState.Disabled);
        helpPopupsButton.ButtonData.SetText(Texts.Get(
            on ? "settings_gameplay_help_popups_enabled_button" : "settings_gameplay_help_popups_disabled_button"));
    }
}
