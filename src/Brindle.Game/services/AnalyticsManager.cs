using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>
/// The one way in for analytics events. Nothing is sent before it is initialised or after it is taken down. Whoever
/// reads the analytics relies on every name and value here, the odd ones too.
/// </summary>
public sealed class AnalyticsManager : BootstrapObject
{
    private const float VolumeSettleSeconds = 1f;
    private const string KeyPrefix = "AnalyticsManager_";

    private static readonly List<AnalyticsParameter> s_Parameters = [];

    private static readonly Dictionary<string, string> s_ScreenIds = new()
    {
        ["UISplashScreenPresentation"] = "splash_screen",
        ["UIMainMenu"] = "main_menu",
        ["UISettings"] = "main_menu_settings",
        ["UICredits"] = "credits",
        ["UIGameplay"] = "singlePlayer_match",
        ["UIUpgrades"] = "singlePlayer_match_upgrades",
        ["UIGameplayTutorial"] = "tutorial",
        ["UIPopupPrompt"] = "",
        ["UILoadingScreen"] = "loading_screen",
        ["UICreatureCollection"] = "creature_collection",
        ["UICreatureDetail"] = "creature_collection_{%s}",
    };

    private AnalyticsQuitController m_RoutineHost = null!;
    private Routine? m_PendingSfx;
    private Routine? m_PendingMusic;

    static AnalyticsManager() => ProcessState.OnReset(() => (Instance, isNewGame) = (null, false));

    public static AnalyticsManager? Instance { get; private set; }

    /// <summary>Whether the match being entered was begun with New game rather than Continue.</summary>
    public static bool isNewGame { get; set; }

    /// <summary>Whether the tutorial has been left at least once.</summary>
    public static bool _tutorial_were_played
    {
        get => Preferences.GetInt(KeyPrefix + nameof(_tutorial_were_played)) == 1;
        set => Store(nameof(_tutorial_were_played), value);
    }

    /// <summary>Whether the player left the tutorial by its exit button.</summary>
    public static bool _exited_tutorial
    {
        get => Preferences.GetInt(KeyPrefix + nameof(_exited_tutorial)) == 1;
        set => Store(nameof(_exited_tutorial), value);
    }

    public static string _last_session_start
    {
        get => Preferences.GetString(KeyPrefix + nameof(_last_session_start));
        set => Store(nameof(_last_session_start), value);
    }

    public static string _last_session_end
    {
        get => Preferences.GetString(KeyPrefix + nameof(_last_session_end));
        set => Store(nameof(_last_session_end), value);
    }

    public static string _last_screen_id
    {
        get => Preferences.GetString(KeyPrefix + nameof(_last_screen_id));
        set => Store(nameof(_last_screen_id), value);
    }

    private static IAnalytics Service => OnlineServices.BackEnd.Analytics;

    private static AnalyticsManager? Ready => Instance is { IsInitialized: true } ? Instance : null;

    private static CloudUser? User => FirebaseInit.Instance?.user;

    private static AnalyticsParameter SessionDuration => new("duration_session", (double)Clock.RealTime);

    private static string QualityName => GameSettings.GraphicsQuality switch
    {
        EGraphicsQualityProfile.High => "HIGH",
        EGraphicsQualityProfile.Medium => "MED",
        _ => "LOW",
    };

    /// <summary>Sends an event, with the setting or the duration that it reports where it has one.</summary>
    public static void LogEvent(EVO_ANALYTIC_EVENT eventname) => Send(eventname, eventname switch
    {
        EVO_ANALYTIC_EVENT.game_quality => [new("quality", QualityName)],
        EVO_ANALYTIC_EVENT.help_popups => [new("popups_enabled", ToText(GameSettings.AllowHints))],
        EVO_ANALYTIC_EVENT.session_length => [SessionDuration],
        _ => [],
    });

    /// <summary>Sends an event with each entry as a text parameter, in the order in which they were added.</summary>
    public static void LogNewOrContinueGameEvent(EVO_ANALYTIC_EVENT eventname, Dictionary<string, object> parameters) =>
        Send(eventname, [.. parameters.Select(entry => new AnalyticsParameter(entry.Key, ToText(entry.Value)))]);

    public static void LogTutorialEvent(EVO_ANALYTIC_EVENT eventname)
    {
        if (Ready is null)
            return;
        bool firstTime = !_tutorial_were_played;
        if (eventname == EVO_ANALYTIC_EVENT.tutorial_exit)
            _tutorial_were_played = true;
        Send(eventname, new AnalyticsParameter("first_time", ToText(firstTime)));
    }

    /// <summary>Notes when the session ran and which screen it ended on, and sends the event.</summary>
    public static void LogSessionEndEvent(EVO_ANALYTIC_EVENT eventname)
    {
        if (Ready is null)
            return;
        _last_session_start = getTimestampMinusSeconds(Clock.RealTime);
        _last_session_end = getTimestamp();
        if (Scenes.Find<FasterUINavigation>()?.GetTopView() is { } view
            && s_ScreenIds.TryGetValue(view.GetType().Name, out string? screenId))
        {
            _last_screen_id = screenId;
            Send(eventname, new("screen_id", screenId), SessionDuration);
        }
        else
        {
            Send(eventname, SessionDuration);
        }
    }

    public static void LogSessionLengthEvent(EVO_ANALYTIC_EVENT eventname) => Send(eventname, SessionDuration);

    /// <summary>Sends the pair of events that close a session, as every pause and the quit do.</summary>
    public static void LogSessionEvents()
    {
        LogSessionEndEvent(EVO_ANALYTIC_EVENT.session_end);
        LogSessionLengthEvent(EVO_ANALYTIC_EVENT.session_length);
    }

    /// <summary>Sends the effects volume once it has stood for a second, so that a drag makes one event.</summary>
    public static void LogSFXEvent(EVO_ANALYTIC_EVENT eventname)
    {
        if (Ready is { } manager)
        {
            manager.Restart(
                ref manager.m_PendingSfx, EVO_ANALYTIC_EVENT.sfx, "sfx_volume", () => GameSettings.SoundEffectVolume);
        }
    }

    /// <summary>Sends the music volume once it has stood for a second.</summary>
    public static void LogMusicEvent(EVO_ANALYTIC_EVENT eventname)
    {
        if (Ready is { } manager)
        {
            manager.Restart(
                ref manager.m_PendingMusic, EVO_ANALYTIC_EVENT.music, "music_volume", () => GameSettings.MusicVolume);
        }
    }

    /// <summary>Sends the user properties, and the user id when somebody is signed in.</summary>
    public static void UpdateUsersCustomParameters()
    {
        Service.SetUserProperty("exited_tutorial", ToText(_exited_tutorial));
        Service.SetUserProperty("last_session_start", _last_session_start);
        Service.SetUserProperty("last_session_end", _last_session_end);
        Service.SetUserProperty("last_screen_id", _last_screen_id);
        Service.UserId = User?.UserId ?? Service.UserId;
    }

    public static string getTimestamp() => getTimestampMinusSeconds(0f);

    public static string getTimestampMinusSeconds(float seconds) =>
        DateTime.UtcNow.AddSeconds(-seconds).ToString("yyyy'-'MM'-'dd HH':'mm':'ss");

    public override Task Init()
    {
        Instance ??= this;
        m_IsInitialized = true;
        OnlineServices.BackEnd.Accounts.StateChanged += (_, _) => DescribeUser().Forget();
        Service.CollectionEnabled = true;
        m_RoutineHost = new SceneObject("Analytics detector") { SurvivesLoads = true }.Add<AnalyticsQuitController>();
        return Task.CompletedTask;
    }

    public override void Deinit()
    {
        LogSessionEvents();
        base.Deinit();
        Instance = null;
    }

    private static async Task DescribeUser()
    {
        // The account stage hears the same report, and may hear it after us.
        await Delay.NextFrame();
        if (User is not null)
            UpdateUsersCustomParameters();
    }

    private static void Store(string property, bool value) => Store(property, value ? "1" : "0");

    private static void Store(string property, string value)
    {
        Preferences.SetString(KeyPrefix + property, value);
        UpdateUsersCustomParameters();
    }

    private static string ToText(object value) => value is float number ? number.ToString("G7") : $"{value}";

    private static void Send(EVO_ANALYTIC_EVENT eventname, params ReadOnlySpan<AnalyticsParameter> own)
    {
        if (Ready is not null)
            Record(eventname, own);
    }

    private static void Record(EVO_ANALYTIC_EVENT eventname, params ReadOnlySpan<AnalyticsParameter> own)
    {
        s_Parameters.Clear();
        if (User is { } user)
            s_Parameters.Add(new("user_id", user.UserId));
        s_Parameters.Add(new("timestamp", getTimestamp()));
        s_Parameters.AddRange(own);
        Service.LogEvent(eventname.ToString(), s_Parameters);
    }

    private void Restart(ref Routine? pending, EVO_ANALYTIC_EVENT eventname, string parameter, Func<long> volume)
    {
        pending?.Stop();
        pending = m_RoutineHost.StartRoutine(SendOnceSettled());

        IEnumerator<Wait> SendOnceSettled()
        {
            yield return Wait.RealSeconds(VolumeSettleSeconds);
            Record(eventname, new AnalyticsParameter(parameter, volume()));
        }
    }
}
