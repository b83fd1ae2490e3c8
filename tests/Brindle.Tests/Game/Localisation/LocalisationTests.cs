/*
 * Checks how LocalizationDataStage picks a language and loads the texts, and how FontOrder sorts
 * fallback fonts. HostWith writes a small text file into a temporary asset directory and makes a
 * host on it; a test then awaits Init and looks at the stored preference and the texts. The font
 * test needs no host.
 */
namespace Brindle.Tests.Game.Localisation;

public sealed class LocalisationTests : IDisposable
{
    private const string Greeting = """{ "HT_id": "hello", "EN": "Hello", "PT": "Olá" }""";

    private readonly DirectoryInfo m_Assets = Directory.CreateTempSubdirectory("brindle-texts-");
    private readonly LocalizationDataStage m_Stage = new();

    public void Dispose() => m_Assets.Delete(recursive: true);

    /// <summary>
    /// A stored HI gives way to the system's pt. The system's es becomes SP although the file has
    /// no Spanish text, so the English one is shown; ar leads to EN itself.
    /// </summary>
    [Theory]
    [InlineData("pt", null, "PT", "Olá")]
    [InlineData("de", "PT", "PT", "Olá")]
    [InlineData("pt", "HI", "PT", "Olá")]
    [InlineData("es", null, "SP", "Hello")]
    [InlineData("ar", null, "EN", "Hello")]
    public void TheStoredLanguageComesBeforeTheSystemsAndEnglishFillsGaps(
        string system, string? stored, string chosen, string text)
    {
        using HeadlessHost host = HostWith(Greeting, system);
        if (stored is not null)
            Preferences.SetString(LocalizationDataStage.LanguagePreference, stored);
        host.Await(m_Stage.Init());
        // This call after Init must not change the choice: no case expects French.
        m_Stage.SetSupportedISOLangCode("fr");

        Assert.Equal(chosen, Preferences.GetString(LocalizationDataStage.LanguagePreference));
        Assert.Equal((text, "absent"), (Texts.Get("hello"), Texts.Get("absent")));
    }

    [Theory]
    [InlineData(Greeting + "," + Greeting)]
    [InlineData("""{ "EN": "No key" }""")]
    [InlineData("{")]
    public void ABrokenFileFailsTheStage(string entries)
    {
        using HeadlessHost host = HostWith(entries, "en");
        Exception error = Assert.Throws<InvalidOperationException>(() => host.Await(m_Stage.Init()));

        Assert.StartsWith("LocalizationDataStage - Error: ", error.Message);
        Assert.Null(LocalizationDataStage.Instance);
        // The key comes back as its own text, even where the first of two equal entries was well
        // formed.
        Assert.Equal("hello", m_Stage.GetLocalizedText("hello"));
    }

    [Theory]
    [InlineData("TH", "common Chinese Korean Japanese extra")]
    [InlineData("KO", "common Korean Chinese Japanese extra")]
    [InlineData("JA", "common Japanese Korean Chinese extra")]
    public void ThePlayersScriptIsSearchedBeforeTheOthers(string code, string order)
    {
        Font[] others = [new("Chinese"), new("Korean"), new("Japanese"), new("common")];
        Font main = new Font("main").WithFallbacks([.. others, new("extra")]);
        // The common font moves from last to first, and extra, which is not among the others,
        // stays at the end. For JA the rest follow as Korean, Chinese, so their given order is not
        // kept.
        FontOrder.ForLanguage(main, others, code);

        Assert.Equal(order, string.Join(' ', main.Fallbacks.Select(font => font.Families[0])));
    }

    private HeadlessHost HostWith(string entries, string systemLanguage)
    {
        m_Assets.CreateSubdirectory("ConfigData");
        // The entries go in as they are, so a case can pass two at once or broken JSON.
        File.WriteAllText(
            Path.Combine(m_Assets.FullName, LocalizationDataStage.FilePath),
            $$"""{ "Supported_Lang": ["EN", "PT"], "Texts": [{{entries}}] }""");
        return new HeadlessHost(
            settings: new() { AssetDirectory = m_Assets.FullName, SystemLanguage = systemLanguage });
    }
}
