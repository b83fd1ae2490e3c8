using System.Globalization;
using System.Text.Json;

namespace Brindle.Desktop.Windowing;

/// <summary>What the player is told before the game's own screens can speak, in the language that they chose.</summary>
internal static class StartNotice
{
    private const long LargestPreferences = 1 << 20;

    public static void AlreadyOpen(HostSettings settings)
    {
        Func<string, string> text = Texts(settings);
        Notice.Tell(Notice.Kind.Information, Format(text("notice_already_open_title")),
            Format(text("notice_already_open")));
    }

    /// <summary>Says that the session keeps nothing, and why, once the log can take the system's own words.</summary>
    public static void NothingSaved(HostSettings settings, InstanceLock running)
    {
        bool blocked = running.State == LockState.Blocked;
        string subject = blocked ? Path.Combine(settings.UserDirectory, InstanceLock.FileName) : settings.UserDirectory;
        Log.Warning($"Nothing is written to {settings.UserDirectory} in this session, since {subject} cannot be " +
            $"{(blocked ? "opened" : "written to")}: {running.Reason}");
        Func<string, string> text = Texts(settings);
        string key = blocked ? "notice_lock_blocked" : "notice_folder_unwritable";
        Notice.Tell(Notice.Kind.Information, Format(text("notice_nothing_saved_title")), Format(text(key), subject));
    }

    private static string Format(string text, string? subject = null) =>
        string.Format(CultureInfo.InvariantCulture, text, Window.Title, subject);

    /// <summary>The texts in the stored language, else the system's, read without changing any file.</summary>
    internal static Func<string, string> Texts(HostSettings settings) => LocalizationDataStage.ReadTexts(
        settings.AssetDirectory,
        LocalizationDataStage.Choose(StoredLanguage(settings.UserDirectory), new SystemLanguage(UserEnvironment.Language)));

    // Read and never changed, since the folder may be another copy's, or written by nobody in this session.
    private static string StoredLanguage(string directory)
    {
        try
        {
            byte[]? content = StoredFile.ReadBounded(Path.Combine(directory, Preferences.FileName), LargestPreferences);
            if (content is null)
                return "";
            using var document = JsonDocument.Parse(StoredFile.Text(content));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(LocalizationDataStage.LanguagePreference, out JsonElement code)
                && code.ValueKind == JsonValueKind.String
                    ? code.GetString()!
                    : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or JsonException or ArgumentException)
        {
            return "";
        }
    }
}
