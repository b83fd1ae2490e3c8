namespace Brindle.Localisation;

/// <summary>Orders the fallback fonts at start-up, after the language has been chosen.</summary>
public sealed class FontInitializer : BootstrapObject
{
    public required Font mainSDFBody;
    public required Font mainSDFTitles;

    /// <summary>The Chinese, Korean and Japanese fonts, then the one that serves every language.</summary>
    public required IReadOnlyList<Font> otherLanguagesBody;
    public required IReadOnlyList<Font> otherLanguagesTitles;

    static FontInitializer() => ProcessState.OnReset(() => Instance = null);

    /// <summary>The first of these stages that ran.</summary>
    public static FontInitializer? Instance { get; private set; }

    public override Task Init()
    {
        Instance ??= this;
        SetFontAssetByLanguage(LocalizationDataStage.currLangISO);
        m_IsInitialized = true;
        return Task.CompletedTask;
    }

    public void SetFontAssetByLanguage(string code)
    {
        FontFallbacks.Order(mainSDFBody, otherLanguagesBody, code);
        FontFallbacks.Order(mainSDFTitles, otherLanguagesTitles, code);
    }
}
