using System.Text.Json;

namespace Brindle.Localisation;

/// <summary>Chooses the player's language at start-up, loads the localisation file and answers every lookup.</summary>
public sealed class LocalizationDataStage : BootstrapObject
{
    public const string FilePath = "ConfigData/LocalizationData.json";
    public const string LanguagePreference = "LANG_PREF_KEY";

    private const string LanguagesMember = "Supported_Lang";
    private const string TextsMember = "Texts";
    private const string KeyMember = "HT_id";

    private static readonly List<string> s_SupportedLangs = [];
    private static readonly Dictionary<string, Dictionary<string, string>> s_LocalizedTexts = [];

    static LocalizationDataStage() => ProcessState.OnReset(() =>
    {
        (Instance, currLangISO) = (null, GameLanguage.English);
        ClearTables();
    });

    /// <summary>The stage whose load succeeded; none before that.</summary>
    public static LocalizationDataStage? Instance { get; private set; }

    public static string currLangISO { get; private set; } = GameLanguage.English;

    /// <summary>The codes that the loaded file says it carries.</summary>
    public static IReadOnlyList<string> SupportedLangs => s_SupportedLangs;

    public static bool ISOLangSupported(string code) => GameLanguage.IndexOf(code) >= 0;

    /// <summary>The game's code for a system language; English for one that it does not speak.</summary>
    public static string GetSupportedISOLangCode(SystemLanguage systemLanguage) =>
        GameLanguage.All.FirstOrDefault(language => language.SystemCode == systemLanguage.Code)?.Code
        ?? GameLanguage.English;

    public override async Task Init()
    {
        if (m_IsInitialized)
            return;
        try
        {
            ClearTables();
            CheckForLocalizedLangValue();
            await DeserializedJsonStream(await LoadFromStreamingAssets());
            (m_IsInitialized, Instance) = (true, this);
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"{nameof(LocalizationDataStage)} - Error: {error.Message}", error);
        }
    }

    public override void Deinit()
    {
        base.Deinit();
        Instance = null;
    }

    /// <summary>The text of a key in the current language, else in English, else the key itself.</summary>
    public string GetLocalizedText(string key) => GetLocalizedText(key, currLangISO);

    /// <summary>The text of a key in a given language; the key itself when that language is not supported.</summary>
    public string GetLocalizedText(string key, string code)
    {
        if (!m_IsInitialized || !ISOLangSupported(code) || !s_LocalizedTexts.TryGetValue(key, out var entry))
            return key;
        return TextIn(entry, key, code);
    }

    /// <summary>
    /// The texts of a language read straight from the file, for a host that must speak before the game runs. Each
    /// lookup answers as <see cref="GetLocalizedText(string, string)"/> does; a file that cannot be read gives keys.
    /// </summary>
    public static Func<string, string> ReadTexts(string assetDirectory, string code)
    {
        Dictionary<string, Dictionary<string, string>> entries = [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(assetDirectory, FilePath)));
            foreach (JsonElement entry in document.RootElement.GetProperty(TextsMember).EnumerateArray())
                entries.TryAdd(entry.GetProperty(KeyMember).ToString(), Members(entry));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException
            or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"{FilePath} could not be read: {error.Message}");
        }

        return key => ISOLangSupported(code) && entries.TryGetValue(key, out var entry) ? TextIn(entry, key, code) : key;
    }

    /// <summary>The language that a stored code and the system's language choose.</summary>
    public static string Choose(string stored, SystemLanguage systemLanguage) =>
        ISOLangSupported(stored) ? stored : GetSupportedISOLangCode(systemLanguage);

    /// <summary>Changes and stores the language, if it is supported. Texts on screen stay as they are.</summary>
    public void SetSupportedISOLangCode(string code)
    {
        if (!ISOLangSupported(code))
            return;
        currLangISO = code;
        Label.DefaultLanguage = GameLanguage.All[GameLanguage.IndexOf(code)].SystemCode;
        Preferences.SetString(LanguagePreference, code);
    }

    public void SetSupportedISOLangCode(SystemLanguage systemLanguage) =>
        SetSupportedISOLangCode(GetSupportedISOLangCode(systemLanguage));

    /// <summary>Takes the stored language, or the system's when none that is supported has been stored.</summary>
    public void CheckForLocalizedLangValue() =>
        SetSupportedISOLangCode(Choose(Preferences.GetString(LanguagePreference), SystemLanguage.Current));

    public static Task<string> LoadFromStreamingAssets()
    {
        var text = new TaskCompletionSource<string>();
        SerializeUtility.DeserializeEmbededRequest(FilePath).Then(text.SetResult).Catch(text.SetException);
        return text.Task;
    }

    /// <summary>Fills the tables from the file's text; the task is faulted when that is malformed.</summary>
    public static Task DeserializedJsonStream(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (JsonElement code in document.RootElement.GetProperty(LanguagesMember).EnumerateArray())
                s_SupportedLangs.Add(code.ToString());
            foreach (JsonElement entry in document.RootElement.GetProperty(TextsMember).EnumerateArray())
                s_LocalizedTexts.Add(entry.GetProperty(KeyMember).ToString(), Members(entry));
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(new InvalidDataException($"{FilePath} is damaged: {error.Message}", error));
        }
    }

    private static string TextIn(Dictionary<string, string> entry, string key, string code) =>
        entry.GetValueOrDefault(code) is { Length: > 0 } text ? text : entry.GetValueOrDefault(GameLanguage.English, key);

    private static Dictionary<string, string> Members(JsonElement entry) =>
        entry.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.ToString());

    private static void ClearTables()
    {
        s_SupportedLangs.Clear();
        s_LocalizedTexts.Clear();
    }
}
