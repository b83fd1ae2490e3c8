namespace Brindle.Simulation;

public static class Animations
{
    /// <summary>Reports the share of a duration that has passed, once a frame, ending with exactly 1.</summary>
    public static IEnumerator<Wait> Animate(float duration, Action<float> animation) =>
        Curve.Linear.Steps(duration, animation);
}
