namespace Brindle.Engine.Animation;

/// <summary>One thing that a model can be doing. It holds nothing about any one model, so it can be shared.</summary>
/// <param name="Motion">None holds the pose at rest.</param>
/// <param name="Duration">The seconds after which the state counts as finished; its time runs on regardless.</param>
public sealed record AnimatorState(string Name, Motion? Motion = null, float Duration = float.PositiveInfinity)
{
    public Action<Animator>? Entered { get; init; }

    public Action<Animator>? Exited { get; init; }
}
