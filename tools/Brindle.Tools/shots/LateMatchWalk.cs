/*
 * Plays a seeded match until it has enough sentient territories and a predator on the wanted side,
 * sets a fighter against that predator, then shoots the island from afar and again after zooming
 * in.
 */
namespace Brindle.Tools.Shots;

/// <summary>A thriving island with a fight under way, from the opening view and from close by.</summary>
internal static class LateMatchWalk
{
    public static void Take(ShotHost host)
    {
        MatchDriver match = MatchDriver.Open(host, seed: 3).Settle();
        match.Flourish(until: () => match.Table.total_sentient_territories >= 6f
            && match.Territories.Any(land => land is { existsPredator: true, centerCoords.Z: > 0f }));
        TerritoryData hunted = match.Territories.First(land => land is { existsPredator: true, centerCoords.Z: > 0f });
        match.Map.SetFighter(hunted.index, existsFighter: true);
        // Runs past the fighter's spawn delay, with five steps to spare, before normal speed
        // resumes.
        match.RunSteps((int)match.Table.fighter_spawn_delay + 5);
        match.Simulation.SpeedNormal();
        host.RunSeconds(3f);
        host.Shot("late-island");

        for (int notch = 0; notch < 7; notch++)
        {
            host.TurnWheel(Screen.Size / 2f, 1f);
            host.RunSeconds(0.3f);
        }

        host.Shot("late-close");
    }
}
