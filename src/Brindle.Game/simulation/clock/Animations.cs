namespace Brindle.Simulation;

public static class Animations
{
    /// <summary>Reports the share of a duration that has passed, once a frame, ending with exactly 1.</summary>
    public static IEnumerator<Wait> Animate(float duration, Action<float> animation)
    {
        for (float elapsed = 0f; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            animation(elapsed / duration);
            yield return Wait.NextFrame;
        }

        animation(1f);
    }
}
