namespace Brindle.Localisation;

/// <summary>The short way to a text that a player reads.</summary>
public static class Texts
{
    /// <summary>The text of a key in the player's language; the key itself when it is unknown.</summary>
    public static string Get(string key) => LocalizationDataStage.Instance?.GetLocalizedText(key) ?? key;
}
