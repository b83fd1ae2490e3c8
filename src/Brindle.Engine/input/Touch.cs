namespace Brindle.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger during one frame, in screen pixels. The mouse's left button is finger 0.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
