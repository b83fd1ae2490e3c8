using System.Diagnostics;
using Brindle.Content.Scenes;

namespace Brindle.Tools.Endure;

/// <summary>
/// Kills a game that does nothing but save, over and over; then tries two copies at once, and bad disks.
/// </summary>
internal static class KillTrial
{
    /// <summary>The word by which the game to be killed is started.</summary>
    public const string Victim = "victim";

    private const int LongestLifeMs = 40;

    public static object Run(Rounds rounds)
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        using (HeadlessHost host = Launch(home.FullName))
        {
            MatchDriver match = MatchDriver.Open(host).Settle();
            match.StageLateFights();
            UserFiles.Store(match, mark: 1);
        }

        (int midWrite, int newSave) = (0, 0);
        rounds.Each(seed =>
        {
            int finished = Kill(home.FullName, new Random(seed).Next(LongestLifeMs));
            midWrite += home.GetFiles("*.tmp").Length > 0 ? 1 : 0;
            newSave += Inspect(home.FullName, finished) - finished;
        });
        int sharedReads = 0;
        rounds.Try("Two copies", () => sharedReads = TwoCopiesTrial.Run(home.FullName));
        home.Delete(recursive: true);
        rounds.Try("Bad disks", DiskTrial.Run);
        return new { killedWithADraftOnDisk = midWrite, oldSave = rounds.Count - newSave, newSave, sharedReads };
    }

    /// <summary>Continues the last victim's match, and prints the mark of each save once it is stored.</summary>
    public static int SaveForEver(string home)
    {
        using HeadlessHost host = Launch(home, threads: true);
        MatchDriver match = MatchDriver.Continue(host);
        for (int mark = UserFiles.StoredMark() + 1; ; mark++)
        {
            UserFiles.Store(match, mark);
            Rounds.Require(LoadSaveManager.IsContinueButton(), "The save is gone.");
            host.ThrowIfErrors();
            Console.WriteLine(mark);
        }
    }

    private static HeadlessHost Launch(string home, bool threads = false) =>
        new(GameScenes.All, new HostSettings { UserDirectory = home }, threads);

    /// <returns>The mark of the last save that the victim saw stored.</returns>
    private static int Kill(string home, int afterMs)
    {
        string[] command = EndureCommand.Again(Victim, home);
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true };
        using Process game = Process.Start(start)!;
        string last = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The match did not go on.");
        Thread.Sleep(afterMs);
        game.Kill();
        while (game.StandardOutput.ReadLine() is { } line)
            last = line;
        game.WaitForExit();
        return int.Parse(last);
    }

    /// <returns>The mark of the save on disk.</returns>
    private static int Inspect(string home, int finished)
    {
        using HeadlessHost host = Launch(home);
        int mark = UserFiles.StoredMark();
        Rounds.Require(mark - finished is 0 or 1, $"Save {finished} was stored, but {mark} is on disk.");
        Rounds.Require(UnlockedSpeciesData.GetData.ContainsKey((finished % 7, finished % 3, 4)), "A species is lost.");
        Rounds.Require((GameSettings.MusicVolume - finished % 100 + 100) % 100 is 0 or 1, "A setting is lost.");
        return mark;
    }
}
