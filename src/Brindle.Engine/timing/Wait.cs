namespace Brindle.Engine.Timing;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double due = 0.0, object? subject = null) =>
        (Kind, Due, Subject) = (kind, due, subject);

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn, or the next one when that has already happened.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Due { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, Clock.Now + seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, Clock.RealNow + seconds);

    /// <summary>Until a condition holds, asked at once and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as a part of this routine and goes on when they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Nested,
}
