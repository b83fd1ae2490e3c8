namespace Brindle.Engine.Animation;

/// <summary>A way from one state to another, taken as soon as all its conditions hold.</summary>
/// <param name="From">None stands for any other state.</param>
public sealed record AnimatorTransition(AnimatorState? From, AnimatorState To)
{
    /// <summary>A trigger that must be set, and that the transition uses up.</summary>
    public string? Trigger { get; init; }

    /// <summary>A bool parameter that must be true.</summary>
    public string? If { get; init; }

    /// <summary>A bool parameter that must be false.</summary>
    public string? Unless { get; init; }

    /// <summary>Waits until the state has run for its duration.</summary>
    public bool WhenFinished { get; init; }

    /// <summary>The seconds over which the old pose gives way to the new.</summary>
    public float Fade { get; init; } = 0.2f;
}
