namespace Brindle.Engine.Animation;

/// <summary>The state in which an animator starts, and its transitions in order of precedence.</summary>
public sealed record AnimatorController(AnimatorState Default, params AnimatorTransition[] Transitions);
