namespace Brindle.UI.Match;

/// <summary>Swells a figure to twice its size and back, with a glow behind it.</summary>
public sealed class Pulse : Component
{
    private const float HalfSeconds = 0.25f;

    public required Graphic glow;

    private Routine? m_Animation;

    /// <summary>Starts afresh, in place of a pulse that is running.</summary>
    public void Play()
    {
        m_Animation?.Stop();
        m_Animation = StartRoutine(RiseAndFall());
    }

    protected override void OnEnable() => Swell(0f);

    private IEnumerator<Wait> RiseAndFall()
    {
        yield return Tween.Ease(HalfSeconds, EAnimationDirection.In, Swell);
        yield return Tween.Ease(HalfSeconds, EAnimationDirection.Out, Swell);
    }

    private void Swell(float amount)
    {
        Transform.LocalScale = new Vector3(1f + amount);
        glow.Color = glow.Color.WithAlpha(amount);
    }
}
