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

    private readonly Dictionary<string, Dictionary<string, string>> m_Texts = TextFile.Read();
    private readonly HashSet<(Label, string)> m_Read = [];
    private readonly ILookup<string, string> m_KeysByEnglish;
    private readonly Regex m_AnyEnglish;

    public ProofreadingHost() : base(GameScenes.All)
    {
        m_KeysByEnglish = m_Texts.Keys.ToLookup(key => m_Texts[key][GameLanguage.English]);
        IEnumerable<string> longestFirst = m_KeysByEnglish.Select(keys => keys.Key).OrderByDescending(t => t.Length);
        m_AnyEnglish = new Regex($"({string.Join('|', longestFirst.Select(Regex.Escape))})(?![a-z])");
    }

    public List<string> Faults { get; } = [];

    public HashSet<string> KeysTried { get; } = [];

    public override void Shot(string name)
    {
        foreach (Label label in Scenes.FindAll<Label>().Where(label => m_Read.Add((label, label.Text))))
        {
            string english = label.Text;
            if (english.Contains('_'))
                Faults.Add($"{name} shows a key that has no text: {english}");
            string[] pieces = m_AnyEnglish.Split(english);
            foreach (GameLanguage language in GameLanguage.All)
                TryIn(language, label, pieces);
            label.Text = english;
        }

        Label.DefaultLanguage = "en";
    }

    private void TryIn(GameLanguage language, Label label, string[] pieces)
    {
        Label.DefaultLanguage = language.SystemCode;
        IEnumerable<string> texts = [""];
        foreach (string piece in pieces)
        {
            string[] keys = KeysFor(label, piece);
            KeysTried.UnionWith(keys);
            string[] choices = keys is [] ? [piece] : [.. keys.Select(key => m_Texts[key][language.Code])];
            texts = texts.SelectMany(_ => choices, string.Concat);
        }

        foreach (string text in texts.Distinct())
        {
            label.Text = text;
            Faults.AddRange(CanvasProbe.TextFaults(label).Select(fault => $"{language.Code} {fault}"));
        }
    }

    private string[] KeysFor(Label label, string english)
    {
        IEnumerable<string> keys = m_KeysByEnglish[english];
        if (label.Object.Find<LocalizedText>() is { } own && keys.Contains(own.LabelKey))
            keys = [own.LabelKey];
        return [.. keys.SelectMany(FamilyOf).Distinct()];
    }

    private IEnumerable<string> FamilyOf(string key) =>
        Array.Find(s_Families, family => Regex.IsMatch(key, family)) is { } pattern
            ? m_Texts.Keys.Where(other => Regex.IsMatch(other, pattern))
            : [key];
}
