namespace Brindle.Localisation;

/// <summary>A language as the operating system names it, which is not always the game's code for it.</summary>
/// <param name="Code">Two lower-case letters, such as "es".</param>
public readonly record struct SystemLanguage(string Code)
{
    /// <summary>The language that the player's system is set to.</summary>
    public static SystemLanguage Current => new(App.Host.SystemLanguage);
}
