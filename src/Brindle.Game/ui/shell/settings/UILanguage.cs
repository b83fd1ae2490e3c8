namespace Brindle.UI.Shell;

/// <summary>One button for each language. The one in use has the disabled look.</summary>
public sealed class UILanguage : FasterUIView
{
    /// <summary>A language that has a place after the others, but no texts.</summary>
    private const string ReservedCode = "HI";

    /// <summary>In the order of <see cref="GameLanguage.All"/>.</summary>
    public required IReadOnlyList<CustomEvoButton> buttons;

    private int m_ActualButton;

    /// <summary>The place of a language's button; 0 for an unknown code.</summary>
    public static int GetLanguageIndex(string code) =>
        code == ReservedCode ? GameLanguage.All.Count : Math.Max(0, GameLanguage.IndexOf(code));

    public override void OnViewCreated()
    {
        m_ActualButton = GetLanguageIndex(LocalizationDataStage.currLangISO);
        EventBuffer.Add(new LanguageChangedEvent());
    }

    public void SetLanguage(string code)
    {
        LocalizationDataStage.Instance!.SetSupportedISOLangCode(code);
        LocalizedText.RefreshAll(navController.Object);
        Mark(EEvoButtonState.Default);
        m_ActualButton = GetLanguageIndex(code);
        Mark(EEvoButtonState.Disabled);
        EventBuffer.Dispatch<LanguageChangedEvent>();
    }

    protected override void OnViewBeforeAppear()
    {
        RegisterPanel<UIWidgetBack>();
        Mark(EEvoButtonState.Disabled);
    }

    private void Mark(EEvoButtonState look) => buttons.ElementAtOrDefault(m_ActualButton)?.SetVisualState(look);
}
