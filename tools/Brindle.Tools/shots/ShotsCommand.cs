using Brindle.Desktop.Windowing;

namespace Brindle.Tools.Shots;

/// <summary>Takes every walk, or one, and writes its pictures to a directory.</summary>
internal static class ShotsCommand
{
    public static int Run(Arguments arguments)
    {
        var settings = new HostSettings { SystemLanguage = SystemCodeOf(arguments.TakeOption("--lang") ?? "en") };
        int2 size = arguments.TakePair("--size", 'x') ?? settings.ScreenSize;
        string? only = arguments.TakeOption("--only");
        Walk[] walks = Array.FindAll(Walk.All, walk => only is null || walk.Name == only);
        if (walks.Length == 0)
            throw new UsageException($"The walks are {string.Join(", ", Walk.All.Select(walk => walk.Name))}.");
        string directory = Directory.CreateDirectory(arguments.TakeRest("DIR")[0]).FullName;

        using var window = new Window(size);
        int failures = walks.Count(walk => !TryTake(walk, new ShotHost(window, walk.Scenes, settings, directory)));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Takes the game's code for a language ("SP") as well as the system's ("es").</summary>
    private static string SystemCodeOf(string code) =>
        GameLanguage.All.FirstOrDefault(language => language.Code.Equals(code, StringComparison.OrdinalIgnoreCase)
            || language.SystemCode.Equals(code, StringComparison.OrdinalIgnoreCase))?.SystemCode
        ?? throw new UsageException(
            $"The languages are {string.Join(", ", GameLanguage.All.Select(language => language.Code))}.");

    // One broken walk should neither cost the pictures of the others nor have its error hidden by the host's.
    private static bool TryTake(Walk walk, ShotHost host) =>
        Try(walk, () => walk.Take(host)) & Try(walk, host.Dispose);

    private static bool Try(Walk walk, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The walk '{walk.Name}' failed: {error}");
            return false;
        }
    }
}
