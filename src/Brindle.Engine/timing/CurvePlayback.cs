namespace Brindle.Engine.Timing;

public static class CurvePlayback
{
    /// <summary>Waits some game time, handing out the curve's value in each frame and exactly 1 at the end.</summary>
    public static Wait Play(this Curve curve, float seconds, Action<float> apply) =>
        Wait.For(curve.Steps(seconds, apply));

    /// <summary>The same as a routine of its own.</summary>
    public static IEnumerator<Wait> Steps(this Curve curve, float seconds, Action<float> apply)
    {
        for (float elapsed = 0f; elapsed < seconds; elapsed += Clock.DeltaTime)
        {
            apply(curve.Evaluate(elapsed / seconds));
            yield return Wait.NextFrame;
        }

        apply(1f);
    }
}
