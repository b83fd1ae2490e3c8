namespace Brindle.Tools.Shots;

/// <summary>A thriving island with fights under way, from the opening view and from close by.</summary>
internal static class LateMatchWalk
{
    public static void Take(ShotHost host)
    {
        MatchDriver match = MatchDriver.Open(host, seed: 3).Settle();
        match.StageLateFights();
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
