using System.Diagnostics;
using System.Runtime.Versioning;

namespace Brindle.Testing;

/// <summary>What can stand where the game keeps a file, to try what the game does about it.</summary>
public static class FileObstacles
{
    /// <summary>Things that are no regular file, and so can never be read as one.</summary>
    public static readonly string[] Kinds = ["folder", "pipe", "endless device"];

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentException($"No obstacle is called {kind}.", nameof(kind));
        }
    }

    /// <summary>
    /// Whether a file that its owner may not read is unreadable here. The superuser reads it anyway, unless started
    /// without that power (<c>capsh --drop=cap_dac_override,cap_dac_read_search</c>).
    /// </summary>
    [UnsupportedOSPlatformGuard("windows")]
    public static bool PermissionsApply { get; } = !OperatingSystem.IsWindows() && ProbePermissions();

    /// <summary>Makes a file unreadable to the game, and returns what makes it readable again.</summary>
    [UnsupportedOSPlatform("windows")]
    public static Action MakeUnreadable(string path)
    {
        File.SetUnixFileMode(path, UnixFileMode.None);
        return () => File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    [UnsupportedOSPlatform("windows")]
    private static bool ProbePermissions()
    {
        string probe = Path.Combine(Path.GetTempPath(), $"brindle-probe-{Environment.ProcessId}");
        File.WriteAllText(probe, "x");
        File.SetUnixFileMode(probe, UnixFileMode.None);
        try
        {
            File.ReadAllText(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.Delete(probe);
        }
    }

    /// <summary>The draft that this process writes a file through, before it moves it into place.</summary>
    public static string DraftOf(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>A folder in the way of the match save's draft, which refuses every save until it is taken away.</summary>
    public static DirectoryInfo BlockSaving() => Directory.CreateDirectory(DraftOf(UserFiles.Save));
}
