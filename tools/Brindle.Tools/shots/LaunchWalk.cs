namespace Brindle.Tools.Shots;

/// <summary>What a player sees before touching anything.</summary>
internal static class LaunchWalk
{
    public static void Take(ShotHost host)
    {
        MatchDriver.SkipTutorial();
        host.RunSeconds(0.5f);
        host.Shot("launch-splash");
        host.RunSeconds(10f);
        host.Shot("launch-landing");
    }
}
