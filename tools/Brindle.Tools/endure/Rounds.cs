/*
 * Runs each round of a trial under a watchdog and turns exceptions, such as those from Require,
 * into printed lines and a fault count, so that one bad seed does not stop the rest.
 */
namespace Brindle.Tools.Endure;

/// <summary>The seeded rounds of a trial. A failure is printed and counted; a hang ends the run.</summary>
internal sealed class Rounds(int2 seeds)
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Both ends are included: seeds 3 to 5 make 3 rounds.
    /// </summary>
    public int Count => seeds.y - seeds.x + 1;

    public int Faults { get; private set; }

    public void Each(Action<int> round)
    {
        foreach (int seed in Enumerable.Range(seeds.x, Count))
            Try($"Seed {seed}", () => round(seed));
    }

    public void Try(string name, Action round)
    {
        // Fires once, on another thread, so it can end the process while the round is stuck; a
        // round that returns or throws disposes it.
        using var watchdog = new Timer(_ => GiveUp(name), null, s_Patience, Timeout.InfiniteTimeSpan);
        try
        {
            round();
        }
        catch (Exception error)
        {
            Faults++;
            Console.WriteLine($"{name}: {error.Message}\n{error.GetBaseException().StackTrace}");
        }
    }

    public static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }

    private static void GiveUp(string name)
    {
        Console.WriteLine($"{name}: hangs.");
        Environment.Exit(1);
    }
}
