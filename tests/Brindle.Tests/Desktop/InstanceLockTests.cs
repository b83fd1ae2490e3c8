/*
 * Checks that a folder can be held by one lock at a time, and that a folder which cannot be
 * written is told apart from one in use. Each obstacle is built in a temporary home, then two
 * locks are taken in turn and their states compared. Disposal lifts the restrictions again, since
 * they would stop the home from being deleted.
 */
using System.Diagnostics;
using Brindle.Desktop;

namespace Brindle.Tests.Desktop;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class InstanceLockTests : IDisposable
{
    private readonly DirectoryInfo m_Home = Directory.CreateTempSubdirectory("brindle-");

    private string Folder => Path.Combine(m_Home.FullName, "Brindle");

    private string LockPath => Path.Combine(Folder, InstanceLock.FileName);

    public void Dispose()
    {
        foreach (string path in new[] { Folder, LockPath }.Where(Path.Exists))
        {
            // The immutable flag goes first, because the mode of an immutable file cannot be
            // changed. The result is ignored, as most obstacles never set the flag.
            Chattr("-i", path);
            File.SetUnixFileMode(path, (UnixFileMode)0b111_111_111);
        }

        m_Home.Delete(recursive: true);
    }

    [Fact]
    public void OneCopyAtATimeHoldsAFolder()
    {
        using (InstanceLock first = InstanceLock.Take(Folder))
        {
            Assert.Equal(LockState.Taken, first.State);
            using InstanceLock second = InstanceLock.Take(Folder);
            // The first lock is still open here, so even the same process is refused a second
            // hold. Leaving the block releases it, and the last take succeeds.
            Assert.Equal(LockState.HeldElsewhere, second.State);
            using InstanceLock elsewhere = InstanceLock.Take(m_Home.FullName);
            Assert.Equal(LockState.Taken, elsewhere.State);
        }

        using InstanceLock again = InstanceLock.Take(Folder);
        Assert.Equal(LockState.Taken, again.State);
    }

    public static TheoryData<string, string, bool> Obstacles => new()
    {
        // What stands in the way, what the lock finds, and whether a second copy is still kept out.
        { "read-only folder", nameof(LockState.Unwritable), false },
        { "read-only folder with an old lock", nameof(LockState.Unwritable), true },
        { "unreadable lock", nameof(LockState.Blocked), false },
        { "folder in the lock's place", nameof(LockState.Blocked), false },
        { "pipe in the lock's place", nameof(LockState.Blocked), false },
        { "immutable lock", nameof(LockState.Taken), true },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void AFolderThatCannotBeWrittenIsToldApartFromOneInUse(string obstacle, string found, bool keepsOut)
    {
        Directory.CreateDirectory(Folder);
        switch (obstacle)
        {
            case "read-only folder":
                // Read and execute still allow listing and entering the folder, but no file can be
                // created in it.
                File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "read-only folder with an old lock":
                // The old lock must be written before the folder and the file lose their write
                // permission.
                File.WriteAllText(LockPath, "");
                File.SetUnixFileMode(LockPath, UnixFileMode.UserRead);
                File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "unreadable lock":
                File.WriteAllText(LockPath, "");
                File.SetUnixFileMode(LockPath, UnixFileMode.None);
                break;
            case "immutable lock":
                File.WriteAllText(LockPath, "");
                // Where the flag cannot be set, the case ends here and passes without checking the
                // lock.
                if (!Chattr("+i", LockPath))
                    return;
                break;
            default:
                // The first word of the obstacle, "folder" or "pipe", names the kind of thing to
                // put at the lock's path.
                FileObstacles.Make(obstacle.Split(' ')[0], LockPath);
                break;
        }

        string[] before = Directory.GetFileSystemEntries(Folder);
        // File modes do not hold back a privileged user such as root, so both locks are taken
        // inside this wrapper.
        WithoutFileModePowers.Run(() =>
        {
            using InstanceLock first = InstanceLock.Take(Folder);
            using InstanceLock second = InstanceLock.Take(Folder);
            Assert.Equal(found, first.State.ToString());
            // `KeepsNothing` follows the first lock's state alone. With an old lock in a read-only
            // folder it is true, although a second copy is still kept out.
            Assert.Equal(first.State != LockState.Taken, first.KeepsNothing);
            // The second lock finds the folder in use only if the first really holds something;
            // with an unreadable lock, neither does.
            Assert.Equal(keepsOut, second.State == LockState.HeldElsewhere);
        });

        // Whatever stood there is left as it was.
        Assert.Equal(before, Directory.GetFileSystemEntries(Folder));
        if (obstacle.Contains("in the lock's place", StringComparison.Ordinal))
            Assert.Equal(FileKind.Other, FileKinds.Of(LockPath));
    }

    // False where the file system or the user cannot make a file immutable.
    private static bool Chattr(string change, string path)
    {
        using Process? chattr = Process.Start(new ProcessStartInfo("chattr", [change, path])
        {
            RedirectStandardError = true,
        });
        if (chattr is null)
            return false;
        // The exit code can be read only once the process has ended.
        chattr.WaitForExit();
        return chattr.ExitCode == 0;
    }
}
