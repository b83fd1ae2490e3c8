namespace Brindle.Engine.Hosting;

public enum LogLevel
{
    /// <summary>For the game's developers; a host shows it only when asked to.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The log, which goes wherever the host sends it. Safe on any thread.</summary>
public static class Log
{
    public static void Debug(string message) => App.Host.Log(LogLevel.Debug, message);

    public static void Info(string message) => App.Host.Log(LogLevel.Info, message);

    public static void Warning(string message) => App.Host.Log(LogLevel.Warning, message);

    public static void Error(string message) => App.Host.Log(LogLevel.Error, message);

    public static void Error(Exception error) => Error(error.ToString());

    public static void Error(string whatFailed, Exception error) => Error($"{whatFailed}: {error}");
}
