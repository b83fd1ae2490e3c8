namespace Brindle.Data;

/// <summary>The curves that the map's animations share.</summary>
public sealed class AnimationCurves
{
    public required Curve EaseIn { get; init; }
    public required Curve EaseOut { get; init; }
}
