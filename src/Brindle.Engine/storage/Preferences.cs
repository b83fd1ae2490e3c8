using System.Text.Json;

namespace Brindle.Engine.Storage;

/// <summary>Small named values that outlive the process. They reach the disk on a flush, a pause and at quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private const long LargestFile = 1 << 20;

    private static Dictionary<string, string>? s_Values;
    private static bool s_Changed;

    static Preferences() => ProcessState.OnReset(() => (s_Values, s_Changed) = (null, false));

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
        if (!s_Changed)
            return;
        try
        {
            SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            s_Changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The preferences could not be saved", error);
        }
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            var file = new FileInfo(FilePath);
            if (!file.Exists)
                return [];
            if (file.Length > LargestFile)
                throw new IOException("The file is too large.");
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The preferences could not be read, so the defaults apply: {error.Message}");
            return [];
        }
    }
}
