using System.Text.Json;

namespace Brindle.Engine.Storage;

/// <summary>Small named values that outlive the process. They reach the disk on a flush, a pause and at quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const long LargestFile = 1 << 20;

    private static Dictionary<string, string>? s_Values;
    private static bool s_Changed;

    // A file that is there but could not be read still holds the player's settings, so it is never written over.
    private static bool s_LeftAlone;
    private static WriteHealth s_Health = new("The preferences");

    static Preferences() => ProcessState.OnReset(() =>
        (s_Values, s_Changed, s_LeftAlone, s_Health) = (null, false, false, new WriteHealth("The preferences")));

    private static Dictionary<string, string> Values => s_Values ??= Read();

    private static string FilePath => Path.Combine(App.UserDirectory, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        s_Changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString());

    /// <summary>Writes what has changed; a failure is logged and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!s_Changed || s_LeftAlone)
            return;
        try
        {
            SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            s_Changed = false;
            s_Health.Succeeded();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            s_Health.Failed(error);
        }
    }

    private static Dictionary<string, string> Read()
    {
        (Dictionary<string, string>? values, StoredState state) = StoredFile.Read(FilePath, LargestFile, Decode);
        if (state == StoredState.LeftAlone)
        {
            s_LeftAlone = true;
            Log.Warning("The preferences cannot be read, so the defaults apply and changes are not kept.");
        }

        return values ?? [];
    }

    // Each value stands alone: one of the wrong type costs only itself, not every setting.
    private static Dictionary<string, string> Decode(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(StoredFile.Text(content));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("It does not hold named values.");
            Dictionary<string, string> values = [];
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    values[entry.Name] = entry.Value.GetString()!;
                else if (entry.Value.ValueKind is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
                    values[entry.Name] = entry.Value.GetRawText();
                else
                    Log.Warning($"The preference {entry.Name} is not a value, so its default applies.");
            }

            return values;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
