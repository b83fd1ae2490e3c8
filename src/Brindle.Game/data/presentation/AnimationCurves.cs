namespace Brindle.Data;

/// <summary>The curves that the game's animations share.</summary>
public sealed class AnimationCurves
{
    public required Curve EaseIn { get; init; }

    public required Curve EaseOut { get; init; }

    /// <summary>Swings between -1 and 1, from rest to rest.</summary>
    public required Curve Shake { get; init; }

    /// <summary>Goes from 0 past 1 and springs back to it.</summary>
    public required Curve Bounce { get; init; }
}
