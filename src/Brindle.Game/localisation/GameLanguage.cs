namespace Brindle.Localisation;

/// <summary>A language that the game speaks.</summary>
/// <param name="Code">Its code in the localisation file and the preferences.</param>
/// <param name="SystemCode">The two-letter code by which the operating system names it.</param>
public sealed record GameLanguage(string Code, string SystemCode)
{
    public const string English = "EN";

    /// <summary>Every language, in the order of the language screen.</summary>
    public static readonly IReadOnlyList<GameLanguage> All =
    [
        new("EN", "en"), new("FR", "fr"), new("IT", "it"), new("DE", "de"), new("SP", "es"), new("CN", "zh"),
        new("KO", "ko"), new("JA", "ja"), new("PT", "pt"), new("RU", "ru"), new("PL", "pl"), new("FI", "fi"),
        new("NL", "nl"), new("ID", "id"), new("SV", "sv"), new("TR", "tr"), new("VI", "vi"), new("TH", "th"),
    ];

    /// <summary>The place of a code in <see cref="All"/>, or -1.</summary>
    public static int IndexOf(string code)
    {
        int index = All.Count - 1;
        while (index >= 0 && All[index].Code != code)
            index--;
        return index;
    }
}
