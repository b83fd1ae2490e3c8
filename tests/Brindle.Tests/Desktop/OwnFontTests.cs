/*
 * Shapes text with a finder that sees one folder and no system fonts, then inspects the glyphs.
 * One test covers each text of the localization file in two weights; the others cover a character
 * that no font has, an empty folder and a broken font file. `FontsFor` builds the font chain for a
 * language, and the shaper adds its glyphs to a list that the caller owns.
 */
using System.Text.Json;
using Brindle.Desktop.Text;

namespace Brindle.Tests.Desktop;

/// <summary>The game's own fonts, with the system's hidden as on a machine that has none.</summary>
public sealed class OwnFontTests : IDisposable
{
    private static readonly string s_Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryTextOfEveryLanguageIsWrittenInTheGamesOwnFontsInBothWeights()
    {
        var shaper = new TextShaper(new FontFinder(() => s_Fonts, system: null));
        using JsonDocument file = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", LocalizationDataStage.FilePath)));
        // Problems are gathered, not asserted one by one, so a failing run lists them all, sorted
        // and without repeats.
        var missing = new SortedSet<string>();
        var glyphs = new List<Glyph>();
        foreach (JsonElement language in file.RootElement.GetProperty("Supported_Lang").EnumerateArray())
        {
            string code = language.GetString()!;
            Font font = FontsFor(code);
            foreach (JsonElement entry in file.RootElement.GetProperty("Texts").EnumerateArray())
            {
                string text = entry.GetProperty(code).GetString()!;
                foreach (FontWeight weight in new[] { FontWeight.Regular, FontWeight.Bold })
                {
                    // The list is reused, and glyphs left from an earlier text would carry
                    // clusters that index into the wrong string.
                    glyphs.Clear();
                    shaper.Shape(text, Range.All, font, weight, "und", glyphs);
                    foreach (Glyph glyph in glyphs)
                    {
                        string face = shaper.Fonts[glyph.Face].Drawing.Typeface.FamilyName;
                        char first = text[glyph.Cluster];
                        // Glyph 0 is a font's box for a missing character. From U+2E80 upwards the
                        // face must also suit the language, because Chinese and Japanese share
                        // code points that they draw differently: for "JA" the family name must
                        // end in "JP".
                        if (glyph.Id == 0)
                            missing.Add($"{code} {weight} U+{(int)first:X4} in {entry.GetProperty("HT_id")}");
                        else if (first >= '\u2E80' && !face.EndsWith(CjkFace(code), StringComparison.Ordinal))
                            missing.Add($"{code} U+{(int)first:X4} comes from {face}");
                    }
                }
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void ACharacterThatNoFontHasIsABoxOfTheMainFont()
    {
        var shaper = new TextShaper(new FontFinder(() => s_Fonts, system: null));
        var glyphs = new List<Glyph>();

        // U+10FFFD takes two UTF-16 units but must give a single glyph, so four units become three
        // glyphs.
        shaper.Shape("a\U0010FFFDb", Range.All, FontsFor("EN"), FontWeight.Regular, "en", glyphs);

        Assert.Equal([true, false, true], glyphs.Select(glyph => glyph.Id != 0));
        Assert.All(glyphs, glyph => Assert.Equal("Noto Sans", shaper.Fonts[glyph.Face].Drawing.Typeface.FamilyName));
        // A missing character is drawn as a box and does not count as a failure of the game.
        Assert.False(App.HasFailed);
    }

    [Fact]
    public void WithNoFontAtAllTheGameStopsAndSaysWhyInsteadOfFailingAtItsFirstLabel()
    {
        DirectoryInfo empty = Directory.CreateTempSubdirectory("brindle-");
        var shaper = new TextShaper(new FontFinder(() => empty.FullName, system: null));
        var glyphs = new List<Glyph>();

        shaper.Shape("Play", Range.All, FontsFor("EN"), FontWeight.Regular, "en", glyphs);
        // The second weight fails in the same way, yet the message must be reported once.
        shaper.Shape("Play", Range.All, FontsFor("EN"), FontWeight.Bold, "en", glyphs);

        Assert.Empty(glyphs);
        Assert.True(App.HasFailed);
        Assert.Equal(TextShaper.NoFont, App.FailureReason);
        Assert.Equal([TextShaper.NoFont], m_Host.TakeErrors());
        empty.Delete();
    }

    [Fact]
    public void AnUnreadableFontIsPassedOverAndTheOthersServe()
    {
        DirectoryInfo fonts = Directory.CreateTempSubdirectory("brindle-");
        // The name looks like a font but the content is plain text, so the failure comes on
        // reading it and not on finding it.
        File.WriteAllText(Path.Combine(fonts.FullName, "Broken.ttf"), "not a font");
        File.Copy(Path.Combine(s_Fonts, "NotoSans-Regular.ttf"), Path.Combine(fonts.FullName, "NotoSans-Regular.ttf"));
        var shaper = new TextShaper(new FontFinder(() => fonts.FullName, system: null));
        var glyphs = new List<Glyph>();

        // Bold is asked for while the folder holds a regular face alone, which must serve in its
        // place.
        shaper.Shape("Aa", Range.All, FontsFor("EN"), FontWeight.Bold, "en", glyphs);

        Assert.All(glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        Assert.Equal(["The font 'Broken.ttf' cannot be read, and is passed over."], m_Host.TakeErrors());
        fonts.Delete(recursive: true);
    }

    /// <summary>
    /// Gives the ending of the family name expected for a language; those other than Japanese and
    /// Korean use the simplified Chinese face.
    /// </summary>
    private static string CjkFace(string code) => code switch
    {
        "JA" => "JP",
        "KO" => "KR",
        _ => "SC",
    };

    private static Font FontsFor(string code)
    {
        Font[] others = [Font.Chinese(), Font.Korean(), Font.Japanese(), Font.Thai()];
        Font main = Font.Sans().WithFallbacks(others);
        // The order is changed on `main` itself, so this must come after the fallbacks are
        // attached.
        FontOrder.ForLanguage(main, others, code);
        return main;
    }
}
