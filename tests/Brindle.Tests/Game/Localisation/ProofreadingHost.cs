/*
 * Puts each language's texts into the labels that a walk reaches and collects the faults that
 * CanvasProbe reports. The constructor builds lookups from English text back to keys. Shot splits
 * a label's text into known English pieces; TryIn has KeysFor turn each piece into keys, fills in
 * the figures and tries all combinations. Faults and KeysTried grow over the whole walk.
 */
using System.Text.RegularExpressions;
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Localisation;

/// <summary>
/// Follows a walk in English, and at each stop tries every label with each text it could show in each language.
/// </summary>
internal sealed class ProofreadingHost : HeadlessHost
{
    /// <summary>Keys that take turns in the same labels, so that seeing one is an occasion to try them all.</summary>
    private static readonly string[] s_Families =
    [
        "_name$",
        @"^(?!event_).*\d_description$|^unlock_.*_description$|_intelligent_warning$",
        "^species?_(.*_)?description$",
        @"^event_\d_description$",
        @"^event_\d_choice_._text$",
        "^hint_.*_title$",
        "^hint_.*_message$",
        "^hint_description_[1-4]$",
        "^hint_description_([5-9]|10)$",
        "^territory_biome_",
        "^territory_terrain_",
        "^territory_ocuppation_status_",
        "^settings_(low|medium|high)$",
        "^settings_gameplay_help_popups_",
        "_confirmation_text$",
    ];

    // A text's markers stand for figures, such as "-9" or "53".
    private const string Figure = @"[-+]?\d+(?:\.\d+)?";

    /// <summary>
    /// PatternOf runs this over escaped text too. Regex.Escape puts a backslash before the opening
    /// brace only, so undoing that one is enough to find {0} again.
    /// </summary>
    private static readonly Regex s_Marker = new(@"\{(\d+)\}");

    private readonly Dictionary<string, Dictionary<string, string>> m_Texts = TextFile.Read();
    private readonly HashSet<(Label, string)> m_Read = [];
    private readonly ILookup<string, string> m_KeysByEnglish;
    private readonly Dictionary<string, Regex> m_WithFigures;
    private readonly Regex m_AnyEnglish;

    public ProofreadingHost() : base(GameScenes.All)
    {
        m_KeysByEnglish = m_Texts.Keys.ToLookup(English);
        m_WithFigures = m_Texts.Keys.Where(key => s_Marker.IsMatch(English(key)))
            .ToDictionary(key => key, key => new Regex($"^{PatternOf(English(key), named: true)}$"));
        // Alternation takes the first branch that matches, so a long text must come before a
        // shorter one that begins it.
        IEnumerable<string> longestFirst = m_KeysByEnglish.Select(keys => keys.Key).OrderByDescending(t => t.Length);
        string anyEnglish = string.Join('|', longestFirst.Select(text => PatternOf(text, named: false)));
        // The outer group makes Split return the matched texts along with what lies between them.
        // Figures sit in groups that do not capture, or they would come out as extra pieces. The
        // lookahead stops a match inside a longer word, such as Low in Lower.
        m_AnyEnglish = new Regex($"({anyEnglish})(?![a-z])");
    }

    public List<string> Faults { get; } = [];

    public HashSet<string> KeysTried { get; } = [];

    public override void Shot(string name)
    {
        // Add returns false for a label already read with the same text, which skips it at later
        // stops.
        foreach (Label label in Scenes.FindAll<Label>().Where(label => m_Read.Add((label, label.Text))))
        {
            string english = label.Text;
            if (english.Contains('_'))
                Faults.Add($"{name} shows a key that has no text: {english}");
            string[] pieces = m_AnyEnglish.Split(english);
            foreach (GameLanguage language in GameLanguage.All)
                TryIn(language, label, pieces);
            // The walk goes on in English, so each label must get its text back.
            label.Text = english;
        }

        Label.DefaultLanguage = "en";
    }

    private void TryIn(GameLanguage language, Label label, string[] pieces)
    {
        Label.DefaultLanguage = language.SystemCode;
        // Starts from one empty text, since combining choices with no text at all would give none.
        // Two pieces with 2 and 3 choices make 6 texts.
        IEnumerable<string> texts = [""];
        foreach (string piece in pieces)
        {
            (string[] keys, Match? figures) = KeysFor(label, piece);
            KeysTried.UnionWith(keys);
            string[] choices =
                keys is [] ? [piece] : [.. keys.Select(key => Fill(m_Texts[key][language.Code], figures))];
            texts = texts.SelectMany(_ => choices, string.Concat);
        }

        foreach (string text in texts.Distinct())
        {
            label.Text = text;
            Faults.AddRange(CanvasProbe.TextFaults(label).Select(fault => $"{language.Code} {fault}"));
        }
    }

    // A text in which each marker matches a figure; named, the figures can be put into other languages' texts.
    private static string PatternOf(string english, bool named) => s_Marker.Replace(
        Regex.Escape(english).Replace(@"\{", "{"),
        marker => named ? $"(?<m{marker.Groups[1].Value}>{Figure})" : $"(?:{Figure})");

    private string English(string key) => m_Texts[key][GameLanguage.English];

    /// <summary>
    /// A marker with no matching figure in the English text becomes empty, as a missing group has
    /// an empty value.
    /// </summary>
    private static string Fill(string text, Match? figures) => figures is null
        ? text
        : s_Marker.Replace(text, marker => figures.Groups[$"m{marker.Groups[1].Value}"].Value);

    private (string[] Keys, Match? Figures) KeysFor(Label label, string english)
    {
        IEnumerable<string> keys = m_KeysByEnglish[english];
        Match? figures = null;
        // Figures are sought only if no text matches exactly. When nothing is found,
        // FirstOrDefault gives a tuple whose Match is null, hence the test on that part.
        if (!keys.Any() && m_WithFigures.Select(pattern => (pattern.Key, Match: pattern.Value.Match(english)))
                .FirstOrDefault(found => found.Match.Success) is { Match: not null } filled)
            (keys, figures) = ([filled.Key], filled.Match);

        // Several keys can share one English text; the label's own key, if it is among them,
        // settles which is meant.
        if (label.Object.Find<LocalizedText>() is { } own && keys.Contains(own.LabelKey))
            keys = [own.LabelKey];
        return ([.. keys.SelectMany(FamilyOf).Distinct()], figures);
    }

    /// <summary>
    /// The first family that fits wins, so the order of s_Families matters. hint_description_7
    /// brings in those from 5 to 10, while a key in no family stands alone.
    /// </summary>
    private IEnumerable<string> FamilyOf(string key) =>
        Array.Find(s_Families, family => Regex.IsMatch(key, family)) is { } pattern
            ? m_Texts.Keys.Where(other => Regex.IsMatch(other, pattern))
            : [key];
}
