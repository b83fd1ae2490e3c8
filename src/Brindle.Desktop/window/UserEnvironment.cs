using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>What the operating system knows about the player.</summary>
internal static class UserEnvironment
{
    /// <summary>The platform's per-user data directory for the game.</summary>
    public static string DataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Window.Title);

    /// <summary>The preferred language's two-letter code; English when none is set.</summary>
    public static unsafe string Language
    {
        get
        {
            int count;
            SDL_Locale** locales = SDL_GetPreferredLocales(&count);
            string? language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);
            return language ?? "en";
        }
    }
}
