using System.Runtime.InteropServices;

namespace Brindle.Desktop;

/// <summary>What taking the lock of a data folder found.</summary>
internal enum LockState
{
    /// <summary>This copy holds the folder, and keeps its files there.</summary>
    Taken,

    /// <summary>Another copy of the game holds the folder.</summary>
    HeldElsewhere,

    /// <summary>Nothing can be written in the folder: a read-only disk or folder, or no room for a new file.</summary>
    Unwritable,

    /// <summary>The lock's file is there but cannot be opened, so whether another copy holds the folder is unknown.</summary>
    Blocked,
}

/// <summary>
/// Keeps a data folder to one running copy of the game, so that two never read each other's half-written files or
/// write over each other's saves. The system lets go of the lock when the process ends, however it ends.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "running.lock";

    // How Windows says that another process holds the file.
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

    private const int WriteAccess = 2, CurrentFolder = -100, EffectiveAccess = 0x200;

    private readonly FileStream? m_File;

    private InstanceLock(LockState state, FileStream? file = null, string? reason = null) =>
        (State, m_File, Reason) = (state, file, reason);

    public LockState State { get; }

    /// <summary>
    /// Whether this copy must write, move and delete nothing in the folder: it could not be written, or another copy
    /// may be using it.
    /// </summary>
    public bool KeepsNothing => State is LockState.Unwritable or LockState.Blocked;

    /// <summary>The system's words for why the lock was not taken, or why the folder cannot be written.</summary>
    public string? Reason { get; }

    /// <summary>The lock of a folder, made when missing, or what stands in the way of it.</summary>
    public static InstanceLock Take(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return new InstanceLock(LockState.Unwritable, reason: error.Message);
        }

        string path = Path.Combine(directory, FileName);
        if (FileKinds.Of(path) == FileKind.Other)
            return new InstanceLock(LockState.Blocked, reason: "It is not a regular file.");
        Exception refusal;
        try
        {
            return Taken(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), directory);
        }
        catch (IOException error) when (IsHeld(error))
        {
            return new InstanceLock(LockState.HeldElsewhere);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            refusal = error;
        }

        if (FileKinds.Of(path) == FileKind.None)
            return new InstanceLock(LockState.Unwritable, reason: refusal.Message);

        // A file that can be read but not written, as on a read-only disk or when it is immutable, locks as well.
        try
        {
            return Taken(Open(path, FileMode.Open, FileAccess.Read), directory);
        }
        catch (IOException error) when (IsHeld(error))
        {
            return new InstanceLock(LockState.HeldElsewhere);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return new InstanceLock(LockState.Blocked, reason: error.Message);
        }
    }

    public void Dispose() => m_File?.Dispose();

    private static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None);

    // A lock held in a folder that has since become read-only still keeps a second copy out, but nothing is saved.
    private static InstanceLock Taken(FileStream file, string directory) =>
        IsWritable(directory) is { } refusal
            ? new InstanceLock(LockState.Unwritable, file, refusal)
            : new InstanceLock(LockState.Taken, file);

    // None when the folder takes writes; otherwise the system's reason. Windows has no such question. Linux asks
    // with the process's effective powers, as the writes themselves will be made, rather than its real ones.
    private static string? IsWritable(string directory)
    {
        if (OperatingSystem.IsWindows())
            return null;
        int answer = OperatingSystem.IsLinux()
            ? AccessAt(CurrentFolder, directory, WriteAccess, EffectiveAccess)
            : Access(directory, WriteAccess);
        return answer == 0 ? null : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
    }

    // Unix has no error of its own for a held lock: the runtime says so in the words it uses for a sharing violation.
    private static bool IsHeld(IOException error) => OperatingSystem.IsWindows()
        ? error.HResult is SharingViolation or LockViolation
        : error.GetType() == typeof(IOException) && error.HResult == EWouldBlock;

    private static int EWouldBlock => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    private static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    [DllImport("libc", EntryPoint = "faccessat", SetLastError = true)]
    private static extern int AccessAt(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode, int flags);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
