using System.Text.RegularExpressions;
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Localisation;

public sealed class ProofreadingTests
{
    // A choice's card has no place for its title, and the walks' player has a nickname. Every upgrades screen is in
    // a match, which knows its difficulty, so none lists the figures of all three. The news that a match is lost at
    // quit, and the notices before the game starts, come in a box of the system's own.
    private const string NotInTheWalks =
        "_choice_._title$|^account_guest$|^ui_upgrades_figures_by_difficulty$|^save_failed_quit$|^notice_";

    private static readonly Action<HeadlessHost>[] s_Walks =
        [ShellWalk.Take, CollectionWalk.Take, HudWalk.Take, UpgradesWalk.Take, TutorialWalk.Take];

    [Fact]
    public void EveryTextIsWrittenInEveryLanguageWithTheSameMarkupAndFigures()
    {
        IEnumerable<string> faults =
            from entry in TextFile.Read()
            from language in GameLanguage.All
            let text = entry.Value.GetValueOrDefault(language.Code)
            let english = entry.Value[GameLanguage.English]
            where string.IsNullOrWhiteSpace(text) || !Marks(english).IsSubsetOf(Marks(text))
                || !Figures(text).IsSubsetOf(Figures(english))
                || IsSpacedInUnspacedScript(entry.Key, language.Code, text)
            select $"{entry.Key} in {language.Code}: {text}";

        AssertNone(faults);
    }

    [Fact]
    public void EveryTextIsShownSomewhereAndFitsThereInEveryLanguage()
    {
        HashSet<string> unseen = [.. TextFile.Read().Keys.Where(key => !Regex.IsMatch(key, NotInTheWalks))];
        List<string> faults = [];
        foreach (Action<HeadlessHost> walk in s_Walks)
        {
            using var host = new ProofreadingHost();
            walk(host);
            faults.AddRange(host.Faults);
            unseen.ExceptWith(host.KeysTried);
        }

        AssertNone(faults.Distinct().Concat(unseen.Select(key => $"No walk shows {key}")));
    }

    [Fact]
    public void NoTwoTabsOrSectionsOfTheUpgradesScreenShareAWordInAnyLanguage()
    {
        Dictionary<string, Dictionary<string, string>> texts = TextFile.Read();
        string[] names = [.. texts.Keys.Where(key => Regex.IsMatch(key, "^ui_upgrades_(tab|section)_"))];
        IEnumerable<string> faults =
            from language in GameLanguage.All
            from first in names
            from second in names
            where string.CompareOrdinal(first, second) < 0
            from one in Words(texts[first][language.Code])
            from other in Words(texts[second][language.Code])
            where Stem(one) == Stem(other)
            select $"{first} and {second} in {language.Code}: {one}";

        AssertNone(faults.Distinct());
    }

    [Fact]
    public void TheFirstLaunchSpeaksTheSystemsLanguageAndAChangeReachesEveryScreenAtOnce()
    {
        Dictionary<string, Dictionary<string, string>> texts = TextFile.Read();
        using var host = new HeadlessHost(GameScenes.All, new HostSettings { SystemLanguage = "ru" });
        MatchDriver.LaunchToMenu(host);
        Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        Click(CanvasProbe.ButtonSaying(texts["settings_language"]["RU"]));
        Click(CanvasProbe.ButtonSaying("Deutsch"));
        foreach (string key in (string[])["settings_language", "settings_title", "main_menu_new_game"])
        {
            Assert.Contains(texts[key]["DE"], CanvasProbe.VisibleTexts());
            Assert.DoesNotContain(CanvasProbe.VisibleTexts(), text => texts.Values.Any(entry => entry["RU"] == text));
            host.PressEscape();
            host.RunSeconds(1.5f);
        }

        MatchDriver.Open(host).Settle().RunSteps(10);
        Assert.Contains(texts["hud_upgrades"]["DE"], CanvasProbe.VisibleTexts());

        void Click(Button button)
        {
            host.Click(button);
            host.RunSeconds(1.5f);
        }
    }

    // A marker that English lacks would be given no figure.
    private static HashSet<string> Figures(string text) =>
        [.. Regex.Matches(text, @"\{\d+\}").Select(mark => mark.Value)];

    // Chinese and Japanese set a figure among their signs with no space on either side: 只剩{0}个空位. The start
    // notices write the game's name and a folder there, which stand apart as Latin words do.
    private static bool IsSpacedInUnspacedScript(string key, string language, string text)
    {
        if (key.StartsWith("notice_", StringComparison.Ordinal))
            return false;
        const string Sign = @"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}\p{IsCJKSymbolsandPunctuation}]";
        return language is "CN" or "JA" && Regex.IsMatch(text, $@"{Sign} \{{\d+\}}|\{{\d+\}} {Sign}");
    }

    // Short words are mostly particles; a sign of Chinese, Japanese or Korean can be a word in itself.
    private static IEnumerable<string> Words(string text) =>
        from word in Regex.Matches(text.ToLowerInvariant(), @"[\p{L}\p{M}]+")
        where word.Length >= 4 || IsSign(word.Value[0])
        select word.Value;

    // "Defence" and "Defences", or 防御 and 防卫, begin alike.
    private static string Stem(string word) => IsSign(word[0]) ? word[..1] : word[..Math.Min(word.Length, 5)];

    private static bool IsSign(char letter) =>
        Regex.IsMatch($"{letter}", @"\p{IsCJKUnifiedIdeographs}|\p{IsHangulSyllables}|\p{IsHiragana}|\p{IsKatakana}");

    // Placeholders, tags and numbers; a decimal mark may be the local one.
    private static HashSet<string> Marks(string text) =>
        [.. Regex.Matches(text, @"\{.*?\}|<.*?>|\d+([.,]\d+)?").Select(mark => mark.Value.Replace(',', '.'))];

    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults);
        Assert.True(report == "", report);
    }
}
