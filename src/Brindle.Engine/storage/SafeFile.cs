using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindle.Engine.Storage;

/// <summary>Writes files so that each is always whole, the old or the new, across a crash or a power cut.</summary>
public static class SafeFile
{
    private const string DraftEnding = ".tmp";
    private const int SharingViolation = unchecked((int)0x80070020);

    // Scanners, backups and sync tools hold files open for moments at a time, during which Windows refuses a replace.
    private static readonly TimeSpan[] s_ReplaceRetries =
        [.. new[] { 20, 50, 100, 200, 400, 800 }.Select(milliseconds => TimeSpan.FromMilliseconds(milliseconds))];

    /// <summary>
    /// Writes beside a file, flushes, moves the result into place and makes the move durable. A draft that could not
    /// replace the file is kept, to be offered by the next read of that file.
    /// </summary>
    /// <param name="ownerOnly">Makes a new file readable by its owner alone, where the system has such a thing.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        string draft = DraftOf(path);
        try
        {
            // A leftover draft of this process would keep whatever permissions it has.
            File.Delete(draft);
            using FileStream stream = Open(draft, FileMode.Create, FileAccess.Write, ownerOnly);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A torn draft is worth nothing, and a full disk would otherwise collect them.
            TryDelete(draft);
            throw;
        }

        Replace(draft, path);
    }

    /// <param name="ownerOnly">Makes a new file readable by its owner alone, where the system has such a thing.</param>
    public static FileStream Open(string path, FileMode mode, FileAccess access, bool ownerOnly)
    {
        var how = new FileStreamOptions { Mode = mode, Access = access };
        // On Windows the per-user directory is private already.
        if (ownerOnly && !OperatingSystem.IsWindows())
            how.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, how);
    }

    /// <summary>Moves a whole file over another, retrying while the target is in use, and syncs their folder.</summary>
    public static void Replace(string draft, string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                File.Move(draft, path, overwrite: true);
                break;
            }
            catch (Exception error) when (attempt < s_ReplaceRetries.Length && IsInUse(error))
            {
#pragma warning disable RS0030 // A few short tries while another program holds the file; the save must land.
                Thread.Sleep(s_ReplaceRetries[attempt]);
#pragma warning restore RS0030
            }
        }

        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>The drafts of a file left by processes that have ended, newest first.</summary>
    public static IEnumerable<string> LeftoverDrafts(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder))
            return [];
        string name = Path.GetFileName(path);
        // Matched here rather than by a pattern, whose wildcards some systems read in their own way.
        return new DirectoryInfo(folder)
            .EnumerateFiles()
            .Where(file => WriterOf(file.Name, name) is { } writer && !IsStillWriting(writer))
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .Select(file => file.FullName)
            .ToArray();
    }

    // The process that wrote a draft of the named file, from the draft's name; none for any other file.
    private static int? WriterOf(string draft, string name) =>
        draft.Length > name.Length + 1 + DraftEnding.Length
        && draft.StartsWith(name + ".", StringComparison.OrdinalIgnoreCase)
        && draft.EndsWith(DraftEnding, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(draft.AsSpan(name.Length + 1, draft.Length - name.Length - 1 - DraftEnding.Length), out int id)
            ? id
            : null;

    // A draft of a process that is still running may be half-written, and is that process's to finish.
    private static bool IsStillWriting(int id)
    {
        if (id == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // Unique to the process, so that two copies of the game never write into each other's draft.
    private static string DraftOf(string path) => $"{path}.{Environment.ProcessId}{DraftEnding}";

    private static bool IsInUse(Exception error) => OperatingSystem.IsWindows()
        && error is UnauthorizedAccessException or IOException { HResult: SharingViolation };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be removed: {error.Message}");
        }
    }

    // A rename reaches the disk only with its folder; without this a power cut can bring back the old file, or none.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int handle = OpenFolder(folder, 0);
        if (handle < 0)
            return;
        _ = FSync(handle);
        _ = Close(handle);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFolder([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
