namespace Brindle.Engine.Hosting;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    static App() => ProcessState.OnReset(() =>
    {
        Host = new HostSettings();
        (QuitRequested, HasFailed, FailureReason) = (false, false, null);
        (AboutToQuit, Quitting) = (null, null);
    });

    /// <summary>Raised first of all at quit, while the scene still stands.</summary>
    public static event Action? AboutToQuit;

    /// <summary>Raised last of all at quit, for whatever must reach the disk before the process ends.</summary>
    public static event Action? Quitting;

    public static HostSettings Host { get; internal set; } = new();

    /// <summary>
    /// Hands the engine its host before the game loop starts, so that what the host sets up first, such as the sound
    /// device, logs where the game does. The game loop hands it over again.
    /// </summary>
    public static void Prepare(HostSettings host) => Host = host;

    public static string UserDirectory => Host.UserDirectory;

    public static string AssetDirectory => Host.AssetDirectory;

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);

    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the application is ending because it cannot go on.</summary>
    public static bool HasFailed { get; private set; }

    /// <summary>Tells the player something that cannot wait for a screen of the game's own.</summary>
    public static void Tell(string message)
    {
        if (Host.Tell is { } tell)
            tell(message);
        else
            Log.Warning(message);
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Why the application could not go on, in words for the player; none when it is not known.</summary>
    public static string? FailureReason { get; private set; }

    /// <summary>Quits, and has the host report a failure.</summary>
    public static void Fail(string? reason = null)
    {
        QuitRequested = HasFailed = true;
        FailureReason ??= reason;
    }

    internal static void RaiseAboutToQuit() => AboutToQuit?.Invoke();

    internal static void RaiseQuitting() => Quitting?.Invoke();
}
