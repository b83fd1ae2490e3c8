using System.Text.Json;

namespace Brindle.Engine.Storage;

/// <summary>Small named values that outlive the process. They reach the disk on a flush, a pause and at quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const long LargestFile = 1 << 20;

    // Each value as the file holds it, so that a number stays a number, and a kind that this version does not know,
    // written by another, is written back as it was.
    private static Dictionary<string, JsonElement>? s_Values;
    private static bool s_Changed;

    // A file that is there but could not be read still holds the player's settings, so it is never written over.
    private static bool s_LeftAlone;
    private static WriteHealth s_Health = new("The preferences");

    static Preferences() => ProcessState.OnReset(() =>
        (s_Values, s_Changed, s_LeftAlone, s_Health) = (null, false, false, new WriteHealth("The preferences")));

    private static Dictionary<string, JsonElement> Values => s_Values ??= Read();

    private static string FilePath => Path.Combine(App.UserDirectory, FileName);

    /// <summary>Whether the key holds a text, a number or a truth value.</summary>
    public static bool HasKey(string key) => TextOf(key) is not null;

    public static string GetString(string key, string fallback = "") => TextOf(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        s_Changed |= !Values.TryGetValue(key, out JsonElement stored)
            || stored.ValueKind != JsonValueKind.String || stored.GetString() != value;
        Values[key] = JsonSerializer.SerializeToElement(value);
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

    private static string? TextOf(string key) => Values.TryGetValue(key, out JsonElement value)
        ? value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
            _ => null,
        }
        : null;

    private static Dictionary<string, JsonElement> Read()
    {
        (Dictionary<string, JsonElement>? values, StoredState state) = StoredFile.Read(FilePath, LargestFile, Decode);
        if (state == StoredState.LeftAlone)
        {
            s_LeftAlone = true;
            Log.Warning("The preferences cannot be read, so the defaults apply and changes are not kept.");
        }

        return values ?? [];
    }

    // Each value stands alone: one of the wrong type costs only itself, not every setting.
    private static Dictionary<string, JsonElement> Decode(byte[] content)
    {
        using var document = JsonDocument.Parse(StoredFile.Text(content));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("It does not hold named values.");
        Dictionary<string, JsonElement> values = [];
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            // Reading every text now finds a byte that is not UTF-8 while the file can still be set aside.
            if (entry.Value.ValueKind == JsonValueKind.String)
                _ = entry.Value.GetString();
            else if (entry.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
                Log.Warning($"The preference {entry.Name} is not a value, so its default applies.");
            values[entry.Name] = entry.Value.Clone();
        }

        return values;
    }
}
