namespace Brindle.Testing;

/// <summary>Orders a font's fallbacks as the game does for a language, with one set of fonts for body and titles.</summary>
public static class FontOrder
{
    public static void ForLanguage(Font main, Font[] others, string code) => new FontInitializer
    {
        mainSDFBody = main,
        mainSDFTitles = main,
        otherLanguagesBody = others,
        otherLanguagesTitles = others,
    }.SetFontAssetByLanguage(code);
}
