/*
 * Checks that the game plays on when it cannot save, and that earlier saves survive untouched. Run
 * starts this program again under unshare, and that process reaches RunHere, which mounts a 512
 * KiB tmpfs and takes it through its states in order: writable, full, read-only, writable again,
 * and at last read-only before a first launch. Broken expectations, failed system commands among
 * them, go through Rounds.Require.
 */
using System.Diagnostics;
using Brindle.Content.Scenes;

namespace Brindle.Tools.Endure;

/// <summary>Plays on a small disk that fills up and then turns read-only. Linux only.</summary>
internal static class DiskTrial
{
    public const string Name = "disks";

    /// <summary>Runs the trial where it may mount a disk that no other process sees.</summary>
    public static void Run() => Execute("unshare", ["--map-root-user", "--mount", .. EndureCommand.Again(Name)]);

    public static int RunHere()
    {
        string disk = Directory.CreateTempSubdirectory("brindle-").FullName;
        Execute("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", disk);
        string ballast = Path.Combine(disk, "ballast");
        // The host is disposed at the end of this block because umount refuses a disk on which
        // files are still open.
        using (HeadlessHost host = Launch(Path.Combine(disk, "home")))
        {
            UserFiles.Store(MatchDriver.Open(host).Settle(), mark: 1);
            Fill(ballast);
            PlayWithoutStoring(host, "No space left");
            // The ballast must go while the disk is still writable, and its room is needed again
            // for mark 3.
            File.Delete(ballast);
            Execute("mount", "-o", "remount,ro", disk);
            PlayWithoutStoring(host, "Read-only");

            Execute("mount", "-o", "remount,rw", disk);
            UserFiles.Store(MatchDriver.Continue(host), mark: 3);
            Rounds.Require(UserFiles.StoredMark() == 3, "Saving did not recover with the disk.");
        }

        Execute("mount", "-o", "remount,ro", disk);
        PlayWithoutADirectory(Path.Combine(disk, "first launch"));
        Execute("umount", disk);
        // This deletes only an empty directory, which the mount point is once the disk is
        // unmounted.
        Directory.Delete(disk);
        return 0;
    }

    private static HeadlessHost Launch(string home) => new(GameScenes.All, new HostSettings { UserDirectory = home });

    private static void PlayWithoutStoring(HeadlessHost host, string complaint)
    {
        byte[] stored = ReadAll();
        host.Restart();
        MatchDriver match = MatchDriver.Continue(host);
        match.RunSteps(60);
        UserFiles.Store(match, mark: 2);
        host.Restart();

        List<string> errors = host.TakeErrors();
        // An empty list passes this test too, so the loop below also demands an error naming each
        // file.
        Rounds.Require(errors.TrueForAll(error => error.Contains(complaint)), string.Join('\n', errors));
        foreach (string file in UserFiles.All)
            Rounds.Require(errors.Exists(error => error.Contains(file)), $"Nothing was logged about {file}.");
        Rounds.Require(ReadAll().SequenceEqual(stored), "What was stored has changed.");
    }

    private static void PlayWithoutADirectory(string home)
    {
        using HeadlessHost host = Launch(home);
        MatchDriver.Open(host).Settle().RunSteps(10);
        // The loop is shut down before the errors are taken, so that those logged on the way out
        // count as well.
        host.Loop.Dispose();
        List<string> errors = host.TakeErrors();
        Rounds.Require(errors.Count > 0 && errors.TrueForAll(error => error.Contains(home)), string.Join('\n', errors));
    }

    private static byte[] ReadAll() => [.. UserFiles.All.SelectMany(File.ReadAllBytes)];

    private static void Fill(string path)
    {
        // Without a buffer each write goes straight to the disk, so the failure comes inside the
        // try and not when the file is disposed.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
                file.Write(new byte[1024]);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    private static void Execute(string program, params string[] words)
    {
        using var process = Process.Start(program, words);
        process.WaitForExit();
        Rounds.Require(process.ExitCode == 0, $"'{program} {string.Join(' ', words)}' failed.");
    }
}
