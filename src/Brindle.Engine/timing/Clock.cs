namespace Brindle.Engine.Timing;

/// <summary>Game time and real time, both handed in by the host and constant during a frame.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    static Clock() => ProcessState.OnReset(() => (Frame, DeltaTime, Now, RealNow) = (0, 0f, 0.0, 0.0));

    /// <summary>The number of the current frame, from 1.</summary>
    public static long Frame { get; private set; }

    /// <summary>The game seconds that this frame covers.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public static float Time => (float)Now;

    /// <summary>Real seconds since the start, which also pass while the window is minimised.</summary>
    public static float RealTime => (float)RealNow;

    // Doubles, so that waits stay exact after hours of play.
    internal static double Now { get; private set; }

    internal static double RealNow { get; private set; }

    internal static void Advance(float deltaTime, float realDeltaTime)
    {
        Frame++;
        DeltaTime = deltaTime;
        Now += deltaTime;
        RealNow += realDeltaTime;
    }
}
