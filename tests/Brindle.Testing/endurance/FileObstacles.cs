using System.Diagnostics;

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

    /// <summary>The draft that this process writes a file through, before it moves it into place.</summary>
    public static string DraftOf(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>A folder in the way of the match save's draft, which refuses every save until it is taken away.</summary>
    public static DirectoryInfo BlockSaving() => Directory.CreateDirectory(DraftOf(UserFiles.Save));
}
