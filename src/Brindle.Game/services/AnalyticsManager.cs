namespace Brindle.Services;

/// <summary>The entry points for analytics events. No service stands behind them, so nothing is sent.</summary>
public static class AnalyticsManager
{
    static AnalyticsManager() => ProcessState.OnReset(() => isNewGame = false);

    public static bool isNewGame { get; set; }

    public static void LogEvent(EVO_ANALYTIC_EVENT eventname) { }

    public static void LogSFXEvent(EVO_ANALYTIC_EVENT eventname) { }

    public static void LogMusicEvent(EVO_ANALYTIC_EVENT eventname) { }

    public static void LogSessionEndEvent(EVO_ANALYTIC_EVENT eventname) { }

    public static void LogSessionLengthEvent(EVO_ANALYTIC_EVENT eventname) { }

    public static void LogNewOrContinueGameEvent(EVO_ANALYTIC_EVENT eventname, Dictionary<string, object> parameters) { }
}
