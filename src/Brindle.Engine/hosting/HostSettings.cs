namespace Brindle.Engine.Hosting;

/// <summary>What a host hands the engine at start.</summary>
public sealed record HostSettings
{
    /// <summary>The per-user directory for saves and preferences.</summary>
    public string UserDirectory { get; init; } = "";

    /// <summary>
    /// The per-user directory is only read: the game writes and deletes nothing there, since it cannot be written or
    /// another copy of the game may be using it.
    /// </summary>
    public bool KeepsNothing { get; init; }

    /// <summary>The read-only directory that ships with the program.</summary>
    public string AssetDirectory { get; init; } = FindAssets(AppContext.BaseDirectory);

    public int RandomSeed { get; init; }

    /// <summary>The size of the drawing surface at start, in pixels.</summary>
    public int2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The user's preferred language as a two-letter ISO 639 code.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The make of the device, where its host knows it.</summary>
    public string DeviceModel { get; init; } = "";

    public bool IsMobile { get; init; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>Keeps the run off the network, whatever the environment or the user's settings say.</summary>
    public bool Isolated { get; init; }

    /// <summary>Runs jobs on the calling thread, so that a run does not depend on the speed of the machine.</summary>
    public bool InlineJobs { get; init; }

    /// <summary>Feeds the sound device. Without one the game is silent and no clip's samples are ever made.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Shapes and measures text; without one, labels have no glyphs.</summary>
    public ITextShaper? TextShaper { get; init; }

    /// <summary>
    /// Shows the player a message outside the game's own screens, as when it quits; without one the message is logged.
    /// </summary>
    public Action<string>? Tell { get; init; }

    /// <summary>
    /// The assets beside the program or, in a macOS bundle, where signing wants data: among the bundle's resources.
    /// </summary>
    public static string FindAssets(string programDirectory)
    {
        string beside = Path.Combine(programDirectory, "assets");
        var program = new DirectoryInfo(Path.TrimEndingDirectorySeparator(programDirectory));
        if (Directory.Exists(beside) || program is not { Name: "MacOS", Parent: { Name: "Contents" } contents })
            return beside;
        return Path.Combine(contents.FullName, "Resources", "assets");
    }

#pragma warning disable RS0030 // Standard error is the log of a host that brings no log of its own.
    public Action<LogLevel, string> Log { get; init; } =
        (level, message) => Console.Error.WriteLine($"[{level}] {message}");
#pragma warning restore RS0030
}
