/*
 * Builds the settings page and the list of languages. The settings page stacks four rows and a
 * foot in a scrolling card, gives the controls to the view and then binds their events, so that
 * the view exists before a handler can call it. The rows share one layout of icon, name, control
 * and value, on which the Row and Readout helpers and the places in Settings have to agree. The
 * language page makes one button for each language and passes its code to the view on a click.
 */
namespace Brindle.Content.Views;

/// <summary>The settings and the choice of language.</summary>
public static class SettingsViews
{
    private const float RowWidth = 1024f;
    private const float RowHeight = 104f;

    /// <summary>Each language's name for itself, which is the same whatever language the game is in.</summary>
    private static readonly Dictionary<string, string> s_OwnNames = new()
    {
        ["EN"] = "English",
        ["FR"] = "Français",
        ["IT"] = "Italiano",
        ["DE"] = "Deutsch",
        ["SP"] = "Español",
        ["CN"] = "简体中文",
        ["KO"] = "한국어",
        ["JA"] = "日本語",
        ["PT"] = "Português",
        ["RU"] = "Русский",
        ["PL"] = "Polski",
        ["FI"] = "Suomi",
        ["NL"] = "Nederlands",
        ["ID"] = "Bahasa Indonesia",
        ["SV"] = "Svenska",
        ["TR"] = "Türkçe",
        ["VI"] = "Tiếng Việt",
        ["TH"] = "ไทย",
    };

    public static UISettings Settings(Transform? parent)
    {
        RectTransform root = parent.View("Settings");
        Image veil = root.Veil();
        // The scrollbar stands beside the card, so the two grow together.
        RectTransform room = root.Box(At.Fill(), "Room");
        RectTransform frame = room.Roomy(At.Size(1120, 800));
        // The page and the scrollbar are separate groups, so the view can handle them apart,
        // though both take their size from the one frame.
        RectTransform page = frame.Group(), side = frame.Group();
        RectTransform card = page.Card("settings_title", 1120, 800);
        Slider scrollbar = side.Scrollbar(At.Centre(536, -48, 12, 600));
        ScrollView list = card.ScrollColumn(At.Fill(24, Pages.HeaderHeight + 8, 24, 24), scrollbar: scrollbar);
        RectTransform effects = list.Row("sound", "settings_sound_effects");
        RectTransform music = list.Row("music", "settings_music");
        RectTransform quality = list.Row("quality", "settings_quality");
        RectTransform help = list.Row("hint", "settings_help_popups");
        RectTransform foot = list.Content.Box(At.Size(RowWidth, 128));
        // The two foot buttons share a place, so they would overlap if shown together; the view
        // gets both objects. The slider's 208 from the right is the readout's 24 + 168 and a gap
        // of 16, and its left edge at 416 clears the name, which ends at 408.
        At footButton = At.Centre(0, -4, 480, 88), slider = At.Right(208, 0, 400, 72);
        CustomEvoButton language = foot.SecondaryButton("settings_language", footButton, Theme.UiIcon("language"));
        CustomEvoButton exit = foot.SecondaryButton("settings_save_and_exit", footButton, Theme.UiIcon("exit"));

        // The quality slider ends at the number of High, so a profile numbered above that could
        // not be chosen here. The help button takes the place that a readout has in the other
        // rows.
        var view = new UISettings
        {
            background = veil.Object,
            scrollContainer = page,
            scrollbarContainer = side,
            scrollRect = list,
            room = room,
            soundEffectsVolumeSlider = effects.Slider(slider),
            soundEffectsVolumeButton = effects.Readout(),
            musicVolumeSlider = music.Slider(slider),
            musicVolumeButton = music.Readout(),
            QualitySlider = quality.Slider(slider, lastStep: (int)EGraphicsQualityProfile.High),
            QualityButton = quality.Readout(),
            helpPopupsButton = help.PrimaryButton(null, At.Right(24, 0, 168, 64)),
            LanguageButton = language.Object,
            SaveAndExitButton = exit.Object,
        };
        // The event's value is dropped here and in the two lines below, because the view's methods
        // take no argument.
        view.soundEffectsVolumeSlider.ValueChanged += _ => view.SoundEffectVolumeChanged();
        view.musicVolumeSlider.ValueChanged += _ => view.MusicVolumeChanged();
        view.QualitySlider.ValueChanged += _ => view.QualityChanged();
        view.helpPopupsButton.OnClick(view.HelpPopupsToggled);
        language.OnClick(view.Language);
        exit.OnClick(view.SaveAndExit);
        return root.Object.Add(view.Animated(direction =>
            new UIAnimationSettings { animationDirection = direction, animationDuration = Motions.ShowSeconds }));
    }

    public static UILanguage Language(Transform? parent)
    {
        RectTransform root = parent.View("Language");
        root.Veil();
        RectTransform grid = root.Card("settings_language", 1120, 800)
            .Grid(At.Fill(0, Pages.HeaderHeight + 8, 0, 0), columns: 3, cell: new Vector2(330, 88));

        List<CustomEvoButton> buttons = [];
        // Created before the loop because the click handlers capture it, so it is given the list
        // while that is still empty.
        var view = new UILanguage { buttons = buttons };
        foreach (GameLanguage language in GameLanguage.All)
        {
            CustomEvoButton button = grid.TextButton(null, default, ButtonLooks.Choice);
            // The lookup throws if a language has no entry in the table above, so a new language
            // needs its own name there.
            button.ButtonData.SetText(s_OwnNames[language.Code]);
            // Marks the label with the button's own language instead of the one the game is in,
            // since the names are written in several scripts.
            button.ButtonData.text!.Language = language.SystemCode;
            // The loop variable is new in each pass, so each handler keeps the code of its own
            // button.
            buttons.Add(button.OnClick(() => view.SetLanguage(language.Code)));
        }

        return root.Object.Add(view.Fading());
    }

    private static RectTransform Row(this ScrollView list, string icon, string key)
    {
        RectTransform row = list.Content.Well(At.Size(RowWidth, RowHeight));
        row.Icon(Theme.UiIcon(icon), At.Left(28, 0, 48, 48), Theme.Action);
        row.Label(key, At.Left(100, 0, 308, 88), TextStyle.Body.Bold.Left);
        return row;
    }

    /// <summary>
    /// Makes a plate with a text but binds no click. Its place equals that of the help button,
    /// which keeps the right-hand column in line.
    /// </summary>
    private static CustomEvoButtonData Readout(this Transform row)
    {
        Image plate = row.Shape(At.Right(24, 0, 168, 64), Color.White.WithAlpha(0.06f));
        return new CustomEvoButtonData
        {
            graphic = plate,
            text = plate.Transform.Text(At.Fill(8, 0, 8, 0), TextStyle.Body.Bold),
        };
    }
}
