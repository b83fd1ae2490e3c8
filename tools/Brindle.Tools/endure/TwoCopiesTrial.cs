using System.Diagnostics;

namespace Brindle.Tools.Endure;

/// <summary>
/// Two copies of the game save into one folder as fast as they can while a third reads: none may ever find the save
/// half-written. The desktop game lets only one copy run, but a folder can still be shared another way.
/// </summary>
internal static class TwoCopiesTrial
{
    private static readonly TimeSpan s_Length = TimeSpan.FromSeconds(5);

    /// <param name="home">A folder that holds a match.</param>
    /// <returns>How many whole saves were read.</returns>
    public static int Run(string home)
    {
        Process[] copies = [Start(home), Start(home)];
        (int polls, int incomplete) = (0, 0);
        using (var host = new HeadlessHost(settings: new HostSettings { UserDirectory = home }))
        {
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < s_Length; polls++)
                incomplete += SerializeUtility.Deserialize<globalSave>(UserFiles.Save).Value is null ? 1 : 0;
            host.TakeErrors();
        }

        foreach (Process copy in copies)
        {
            Rounds.Require(!copy.HasExited, "A copy stopped saving.");
            copy.Kill();
            copy.WaitForExit();
            copy.Dispose();
        }

        Rounds.Require(incomplete == 0, $"{incomplete} of {polls} reads found the save incomplete.");
        return polls;
    }

    private static Process Start(string home)
    {
        string[] command = EndureCommand.Again(KillTrial.Victim, home);
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true };
        Process copy = Process.Start(start)!;
        _ = copy.StandardOutput.ReadLine() ?? throw new InvalidOperationException("A copy did not go on.");
        // Its output is not read again, so it must not fill the pipe and stall.
        copy.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return copy;
    }
}
