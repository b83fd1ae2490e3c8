using System.Globalization;

namespace Brindle.Localisation;

/// <summary>The short way to a text that a player reads.</summary>
public static class Texts
{
    /// <summary>The text of a key in the player's language; the key itself when it is unknown.</summary>
    public static string Get(string key) => LocalizationDataStage.Instance?.GetLocalizedText(key) ?? key;

    /// <summary>
    /// The text of a key with figures in the places of its markers, so that each language puts them where it
    /// writes them: "100 %" in French, "%100" in Turkish.
    /// </summary>
    public static string Format(string key, params object[] figures) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), figures);
}
