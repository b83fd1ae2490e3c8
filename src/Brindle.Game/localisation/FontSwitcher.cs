namespace Brindle.Localisation;

/// <summary>Orders the fallback fonts from within a scene, with the common font last for body text.</summary>
public sealed class FontSwitcher : PersistentSingletone<FontSwitcher>
{
    public Font mainSDFBody = Font.Default;
    public Font mainSDFTitles = Font.Default;

    /// <summary>The Chinese, Korean and Japanese fonts, then the one that serves every language.</summary>
    public IReadOnlyList<Font> otherLanguagesBody = [];
    public IReadOnlyList<Font> otherLanguagesTitles = [];

    public void SwitchFonts(string code)
    {
        FontFallbacks.Order(mainSDFBody, otherLanguagesBody, code, commonFirst: false);
        FontFallbacks.Order(mainSDFTitles, otherLanguagesTitles, code);
    }

    protected override void Start() => SwitchFonts(LocalizationDataStage.currLangISO);
}
