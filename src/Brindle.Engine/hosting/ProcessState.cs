namespace Brindle.Engine.Hosting;

/// <summary>Lets one process run several games in turn, each from a clean slate.</summary>
/// <remarks>A class with static state says how to clear it from its static constructor.</remarks>
public static class ProcessState
{
    private static readonly List<Action> s_Resets = [];

    public static IReadOnlyList<Action> Resets
    {
        get
        {
            lock (s_Resets)
                return [.. s_Resets];
        }
    }

    public static void OnReset(Action reset)
    {
        lock (s_Resets)
            s_Resets.Add(reset);
    }

    internal static void Reset()
    {
        foreach (Action reset in Resets)
            reset();
    }
}
