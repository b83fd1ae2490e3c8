using System.Buffers;
using System.Runtime.InteropServices;

namespace Brindle.Engine.Storage;

/// <summary>Writes files so that each is always whole, the old or the new, across a crash or a power cut.</summary>
public static class SafeFile
{
    private const string DraftEnding = ".tmp";
    private const int SharingViolation = unchecked((int)0x80070020);

    private static readonly SearchValues<char> s_IdCharacters = SearchValues.Create("0123456789-");

    // Scanners, backups and sync tools hold files open for moments at a time, during which Windows refuses a replace.
    private static readonly TimeSpan[] s_ReplaceRetries =
        [.. new[] { 20, 50, 100, 200, 400, 800 }.Select(milliseconds => TimeSpan.FromMilliseconds(milliseconds))];

    /// <summary>
    /// Writes beside a file, flushes, moves the result into place and makes the move durable. When the file cannot be
    /// replaced, as while another program holds it, the whole new copy is kept beside it as a draft, which the next
    /// read of that file takes and the next write replaces.
    /// </summary>
    /// <param name="path">The file; a link to a regular file is kept, and its target written.</param>
    /// <param name="ownerOnly">Makes a new file readable by its owner alone, where the system has such a thing.</param>
    /// <returns>Whether the file was replaced; false when the new copy waits in a draft.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        path = Target(path);
        string draft = DraftOf(path);
        // A draft that this process id left before holds a whole copy, newer perhaps than the file: it is kept.
        if (FileKinds.Of(draft) == FileKind.Regular)
            File.Move(draft, UnusedDraftName(path));
        try
        {
            // Held without sharing until it is whole, which tells any reader that it is still being written.
            using FileStream stream = Open(draft, FileMode.CreateNew, FileAccess.Write, ownerOnly, FileShare.None);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A torn draft is worth nothing, and a full disk would otherwise collect them.
            if (FileKinds.Of(draft) == FileKind.Regular)
                TryDelete(draft);
            throw;
        }

        try
        {
            Replace(draft, path);
        }
        catch (FileNotFoundException) when (!File.Exists(draft) && File.Exists(path))
        {
            // Only another copy of the game sharing the folder clears a whole draft, once a newer copy stands.
            Log.Info($"{path} was written meanwhile by another copy of the game, whose copy stands.");
            return true;
        }
        catch (Exception error) when ((error is IOException or UnauthorizedAccessException) && File.Exists(draft))
        {
            Log.Warning($"{path} cannot be replaced now, so its new copy waits in {Path.GetFileName(draft)}: " +
                error.Message);
            ClearDrafts(path, File.GetLastWriteTimeUtc(draft), keep: draft);
            return false;
        }

        ClearDrafts(path, File.GetLastWriteTimeUtc(path), keep: null);
        return true;
    }

    /// <param name="ownerOnly">Makes a new file readable by its owner alone, where the system has such a thing.</param>
    /// <param name="share">What others may do with the file while it is open.</param>
    public static FileStream Open(
        string path, FileMode mode, FileAccess access, bool ownerOnly, FileShare share = FileShare.Read)
    {
        var how = new FileStreamOptions { Mode = mode, Access = access, Share = share };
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

    /// <summary>Moves a whole file over another once, without waiting; tells whether it moved.</summary>
    public static bool TryReplace(string draft, string path)
    {
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return true;
    }

    /// <summary>The file that writing a path changes: the target of a link to a regular file, else the path.</summary>
    public static string Target(string path)
    {
        try
        {
            if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target
                && FileKinds.Of(target.FullName) == FileKind.Regular)
                return target.FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No link, or one that cannot be followed: the path itself is the file.
        }

        return path;
    }

    /// <summary>
    /// The drafts of a file that no writer holds any longer, newest first. Each is whole, or torn by a crash.
    /// </summary>
    public static IEnumerable<string> LeftoverDrafts(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder))
            return [];
        string name = Path.GetFileName(path);
        // Matched here rather than by a pattern, whose wildcards some systems read in their own way.
        return new DirectoryInfo(folder)
            .EnumerateFiles()
            .Where(file => IsDraftName(file.Name, name) && FileKinds.Of(file.FullName) == FileKind.Regular
                && !IsBeingWritten(file.FullName))
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .Select(file => file.FullName)
            .ToArray();
    }

    // NAME.ID.tmp, where ID is a process id, with a number after it when that id left a draft before.
    private static bool IsDraftName(string draft, string name) =>
        draft.Length > name.Length + 1 + DraftEnding.Length
        && draft.StartsWith(name + ".", StringComparison.OrdinalIgnoreCase)
        && draft.EndsWith(DraftEnding, StringComparison.OrdinalIgnoreCase)
        && draft.AsSpan(name.Length + 1, draft.Length - name.Length - 1 - DraftEnding.Length) is var id
        && !id.ContainsAnyExcept(s_IdCharacters);

    /// <summary>Whether a writer holds a draft, which it does without sharing until the draft is whole.</summary>
    /// <remarks>
    /// Process ids are reused, by Windows and by Wine at every launch, so a draft's name cannot tell this.
    /// </remarks>
    public static bool IsBeingWritten(string draft)
    {
        try
        {
            using var probe = new FileStream(draft, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Held, or unreadable: either way not a draft to take or to remove.
            return true;
        }
    }

    // Drafts are never removed while newer than the copy that stands: that copy is the newest whole one.
    private static void ClearDrafts(string path, DateTime standing, string? keep)
    {
        foreach (string draft in LeftoverDrafts(path))
        {
            if (draft != keep && File.GetLastWriteTimeUtc(draft) <= standing)
                TryDelete(draft);
        }
    }

    private static string DraftOf(string path) => $"{path}.{Environment.ProcessId}{DraftEnding}";

    private static string UnusedDraftName(string path) => Enumerable.InfiniteSequence(1, 1)
        .Select(number => $"{path}.{Environment.ProcessId}-{number}{DraftEnding}")
        .First(candidate => !Path.Exists(candidate));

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
