/*
 * Keeps the routines in one list and goes over it in two passes, one for ordinary waits and one
 * for end-of-frame waits; ended routines are dropped only after the second, so indexes hold during
 * a pass.
 */
namespace Brindle.Engine.Timing;

/// <summary>Every running routine, resumed in the order of starting.</summary>
internal static class Routines
{
    private static readonly List<Routine> s_Running = [];

    static Routines() => ProcessState.OnReset(s_Running.Clear);

    public static void Add(Routine routine) => s_Running.Add(routine);

    public static void ResumeAfterUpdate() => Resume(atEndOfFrame: false);

    public static void ResumeAtEndOfFrame()
    {
        Resume(atEndOfFrame: true);
        s_Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void Resume(bool atEndOfFrame)
    {
        // The count is taken first, so a routine added during a pass waits for a later one.
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            if (s_Running[i].WaitsForEndOfFrame == atEndOfFrame)
                s_Running[i].ResumeIfDue();
        }
    }
}
