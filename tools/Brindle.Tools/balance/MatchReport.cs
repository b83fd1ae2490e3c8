/*
 * Plays one match on a headless host and sums it up in a record. Play opens the match from a
 * difficulty and a seed, has a scripted player carry it from one scheduled dominance check to the
 * next and on to a step limit, then judges the end by the view left on top. The match's table is
 * what ties this together: the stopping conditions, the populations and the penalties are all read
 * from it.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tools.Balance;

internal enum MatchEnd
{
    Won,
    Lost,
    Stuck,
}

/// <summary>How one match went.</summary>
/// <param name="Story">The population at each scheduled check, and what each cause cost in dominance.</param>
internal sealed record MatchReport(
    DifficultyLevel Difficulty, int Seed, bool Idle, MatchEnd End, int Steps, int Errors, string Story)
{
    private const int StepLimit = 5000;

    public static MatchReport Play(DifficultyLevel difficulty, int seed, bool idle)
    {
        using var host = new HeadlessHost(GameScenes.All) { FrameTime = MatchDriver.LongestFrame };
        MatchDriver match = MatchDriver.Open(host, difficulty, seed);
        var player = new ScriptedPlayer(match) { Idle = idle };
        Metadata_InitialData table = match.Table;
        List<float> populations = [];
        try
        {
            var schedule = UniqueAssetData.Default.RequireAsset<DominancePenalizationData>();
            foreach (DominanceCheckData check in schedule.DominanceCheck)
            {
                player.Play(host, until: () => table.total_steps >= check.step);
                populations.Add(table.global_population);
            }

            player.Play(host, until: () => table.total_steps >= StepLimit);
        }
        catch (Exception error)
        {
            // A failure is logged and not rethrown, so a report still comes out, with only the
            // populations noted until then.
            Log.Error($"The player of seed {seed} on {difficulty} could not go on", error);
        }

        List<string> errors = host.TakeErrors();
        errors.ForEach(Console.Error.WriteLine);
        // Reaching the step limit with neither end screen on top counts as Stuck.
        MatchEnd end = match.Navigation.GetTopView() switch
        {
            UIWin => MatchEnd.Won,
            UILose => MatchEnd.Lost,
            _ => MatchEnd.Stuck,
        };
        string story = $"population {string.Join(' ', populations)}; lost to growth {table.total_dominance_penalty}, "
            + $"danger {table.total_dangerous_penalty}, resistance {table.total_resistance_penalty}";
        return new MatchReport(difficulty, seed, idle, end, (int)table.total_steps, errors.Count, story);
    }
}
