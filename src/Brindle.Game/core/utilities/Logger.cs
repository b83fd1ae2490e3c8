using EngineLog = Brindle.Engine.Hosting.Log;

namespace Brindle.Core;

/// <summary>Log lines tagged with the class they come from, for debugging one class; the game logs directly.</summary>
public static class Logger
{
    public static void Log<T>(T sender, object? message) => EngineLog.Info(Line(sender?.GetType().FullName, message));

    public static void Warning<T>(T sender, object? message) =>
        EngineLog.Warning(Line(sender?.GetType().FullName, message));

    public static void Error<T>(T sender, object? message) =>
        EngineLog.Error(Line(sender?.GetType().FullName, message));

    public static void Log<T>(string message, T type) => EngineLog.Info(Line(type, message));

    public static void Warning<T>(string message, T type) => EngineLog.Warning(Line(type, message));

    public static void Error<T>(string message, T type) => EngineLog.Error(Line(type, message));

    /// <summary>States an expectation for the reader; it is never checked.</summary>
    public static void Assert<T>(T sender, bool assertion, object? message)
    {
    }

    private static string Line(object? tag, object? message) => $"[{tag}] - {message}";
}
