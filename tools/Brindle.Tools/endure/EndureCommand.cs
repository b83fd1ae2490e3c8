/*
 * Runs endurance trials over a range of seeds and prints the figures of each as a line of JSON.
 * The first word picks one trial from the table, and no word runs them all. Two further words,
 * outside the table, lead straight to the kill trial's victim and to the disk trial, which
 * DiskTrial starts as a process of its own through Again.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brindle.Tools.Endure;

/// <summary>Treats the game badly for a long time. Each trial prints its faults, then a line of JSON.</summary>
internal static class EndureCommand
{
    private const int FramesPerMonkey = 5000;

    /// <summary>
    /// The number is how many rounds a full run takes; for the monkey it is 1,000,000 / 5000 = 200
    /// rounds of 5000 frames.
    /// </summary>
    private static readonly Trial[] s_Trials =
    [
        new("kills", 200, KillTrial.Run),
        new("damage", 10_000, Damage),
        new("matches", 30, MatchesTrial.Run),
        new("monkey", 1_000_000 / FramesPerMonkey, Monkey),
    ];

    public static int Run(Arguments arguments)
    {
        int2? seeds = arguments.TakePair("--seeds", '-');
        switch (arguments.TakeWord())
        {
            case KillTrial.Victim:
                return KillTrial.SaveForEver(arguments.TakeRest("DIR")[0]);
            case DiskTrial.Name:
                return DiskTrial.RunHere();
            case null:
                // Max goes through the whole table even after a trial with faults, and gives 1 if
                // one had any.
                return s_Trials.Max(trial => Run(trial, seeds));
            case string name:
                arguments.TakeRest();
                return Run(
                    Array.Find(s_Trials, trial => trial.Name == name) ?? throw new UsageException("No such trial."),
                    seeds);
        }
    }

    /// <summary>The command line that runs this command again, in a process of its own.</summary>
    public static string[] Again(params string[] words) =>
        ["dotnet", typeof(Program).Assembly.Location, "endure", .. words];

    private static int Run(Trial trial, int2? seeds)
    {
        var clock = Stopwatch.StartNew();
        // Without --seeds the range starts at 1, so kills gets seeds 1 to 200.
        var rounds = new Rounds(seeds ?? new int2(1, trial.FullSize));
        object figures = trial.Run(rounds);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            trial = trial.Name,
            rounds = rounds.Count,
            faults = rounds.Faults,
            seconds = (int)clock.Elapsed.TotalSeconds,
            figures,
        }));
        return rounds.Faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// One DamageTrial serves all rounds, so that its tally covers the whole run.
    /// </summary>
    private static object Damage(Rounds rounds)
    {
        var trial = new DamageTrial();
        rounds.Each(trial.Run);
        return trial.Tally;
    }

    private static object Monkey(Rounds rounds)
    {
        var trial = new MonkeyTrial();
        rounds.Each(seed => trial.Run(seed, FramesPerMonkey));
        return new { frames = trial.Frames.Values.Sum(), checks = trial.Checks, framesByView = trial.Frames };
    }

    /// <param name="Run">Plays the rounds and returns the figures to report.</param>
    private sealed record Trial(string Name, int FullSize, Func<Rounds, object> Run);
}
