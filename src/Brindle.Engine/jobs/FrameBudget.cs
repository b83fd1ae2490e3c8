using System.Diagnostics;

namespace Brindle.Engine.Jobs;

/// <summary>
/// Shares a frame's time among pieces of work on the main thread that can as well be done in a later frame, so that
/// a long build keeps the screen moving. Main thread only.
/// </summary>
public static class FrameBudget
{
    /// <summary>
    /// Short enough that a frame with its drawing stays well under a tenth of a second, which still looks like motion,
    /// and long enough that a build is not slowed much by the frames that it is spread over.
    /// </summary>
    public const double MillisecondsPerFrame = 30.0;

    private static long s_Frame = -1;
    private static long s_Since;

    static FrameBudget() => ProcessState.OnReset(() => s_Frame = -1);

    /// <summary>Whether this frame has time left; the first ask of a frame always has, so all work goes on.</summary>
    public static bool HasTime()
    {
        if (s_Frame != Clock.Frame)
        {
            (s_Frame, s_Since) = (Clock.Frame, Stopwatch.GetTimestamp());
            return true;
        }

        return Stopwatch.GetElapsedTime(s_Since).TotalMilliseconds < MillisecondsPerFrame;
    }

    /// <summary>Ends at once while this frame has time left, or else in the first later frame that has.</summary>
    public static async Task WaitForTime(CancellationToken lifetime = default)
    {
        while (!HasTime())
            await Delay.NextFrame(lifetime);
    }
}
