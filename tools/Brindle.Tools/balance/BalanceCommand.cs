/*
 * Plays matches over a range of seeds and prints a JSON summary for each difficulty. Run splits
 * the seeds among child processes, which start this same program with ShareCommand and so land in
 * RunShare. They report through standard output, one JSON line per match, so nothing else may be
 * printed there.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brindle.Tools.Balance;

/// <summary>Plays whole matches on every difficulty, spread over processes, and sums up how they ended.</summary>
internal static class BalanceCommand
{
    /// <summary>The command by which it hands a share of the seeds to a process of its own.</summary>
    public const string ShareCommand = "matches";

    public static int Run(Arguments arguments)
    {
        int[] seeds = TakeSeeds(arguments);
        // Rounds up, so there are never more shares than processors: 40 seeds on 16 processors
        // give shares of 3, hence 14 processes.
        int share = (seeds.Length + Environment.ProcessorCount - 1) / Environment.ProcessorCount;
        Task<List<MatchReport>>[] workers = [.. seeds.Chunk(share).Select(PlayElsewhere)];
        // The array above has already started every worker, so waiting for them in turn costs no
        // parallelism and keeps the reports in seed order.
        List<MatchReport> reports = [.. workers.SelectMany(worker => worker.Result)];

        reports.FindAll(report => !report.Idle && report.End != MatchEnd.Won || report.Errors > 0)
            .ForEach(Console.WriteLine);
        Console.WriteLine(JsonSerializer.Serialize(reports
            .GroupBy(report => report.Difficulty)
            .ToDictionary(level => level.Key.ToString().ToLowerInvariant(), level => Summary([.. level]))));
        // Lost matches are printed but do not fail the run.
        return reports.Exists(report => report.Errors > 0 || report.End == MatchEnd.Stuck) ? 1 : 0;
    }

    /// <summary>Plays in this process, and prints a line of JSON for each match.</summary>
    public static int RunShare(Arguments arguments)
    {
        var reports =
            from seed in TakeSeeds(arguments)
            from difficulty in Enum.GetValues<DifficultyLevel>()
            from idle in new[] { false, true }
            select MatchReport.Play(difficulty, seed, idle);
        foreach (MatchReport report in reports)
            Console.WriteLine(JsonSerializer.Serialize(report));
        return 0;
    }

    private static int[] TakeSeeds(Arguments arguments)
    {
        (int first, int last) = arguments.TakePair("--seeds", '-') ?? new int2(1, 40);
        // Comes after the option is taken, so any word still left is a usage error.
        arguments.TakeRest();
        return first <= last ? [.. Enumerable.Range(first, last - first + 1)] : throw new UsageException("No seeds.");
    }

    private static async Task<List<MatchReport>> PlayElsewhere(int[] seeds)
    {
        // A share is an unbroken run of seeds, so its first and last describe it fully.
        string[] words = [typeof(Program).Assembly.Location, ShareCommand, "--seeds", $"{seeds[0]}-{seeds[^1]}"];
        using Process worker = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })!;
        // Reads before waiting for the exit: a worker with a full pipe would otherwise block for
        // ever.
        string output = await worker.StandardOutput.ReadToEndAsync();
        await worker.WaitForExitAsync();
        if (worker.ExitCode != 0)
            throw new InvalidOperationException($"The matches of seeds {words[^1]} ended with code {worker.ExitCode}.");
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonSerializer.Deserialize<MatchReport>(line)!)];
    }

    private static object Summary(List<MatchReport> all)
    {
        // The median takes the upper middle for an even count: of 40 matches, the 21st. Stuck
        // matches and errors also count idle play.
        List<MatchReport> competent = all.FindAll(report => !report.Idle);
        return new
        {
            played = competent.Count,
            won = competent.Count(report => report.End == MatchEnd.Won),
            lost = competent.Count(report => report.End == MatchEnd.Lost),
            stuck = all.Count(report => report.End == MatchEnd.Stuck),
            errors = all.Sum(report => report.Errors),
            idleWon = all.Count(report => report is { Idle: true, End: MatchEnd.Won }),
            medianSteps = competent.Select(report => report.Steps).Order().ElementAt(competent.Count / 2),
        };
    }
}
