namespace Brindle.UI.Match;

/// <summary>The lights of the evolution screen, each as the steps of a routine.</summary>
public sealed class EvolutionEffects
{
    private const string ProgressProperty = "_Progress", OffsetProperty = "_Offset";
    private const float RippleSeconds = 1f, RippleFadeSeconds = 0.5f, RipplePauseSeconds = 0.5f;
    private const float RiseSeconds = 1f, LoweredOffset = -0.47f, RaisedOffset = -0.25f;

    /// <summary>A ripple that spreads over the base.</summary>
    public required Graphic HexBaseRenderer;

    /// <summary>A curtain of light that rises from the base.</summary>
    public required Graphic HexHeightOutlineRenderer;
    public required Graphic flashRenderer;

    public void ShowFlash(bool shown) => flashRenderer.Object.SetActive(shown);

    /// <summary>Sends out one ripple after another, without end.</summary>
    public IEnumerator<Wait> PulseBase()
    {
        Curve easeIn = UniqueAssetData.Default.RequireAsset<AnimationCurves>().EaseIn;
        Action<float> spread = progress => HexBaseRenderer.SetFloat(ProgressProperty, progress);
        Action<float> fade = progress => HexBaseRenderer.Color = HexBaseRenderer.Color.WithAlpha(1f - progress);
        while (true)
        {
            fade(0f);
            yield return easeIn.Play(RippleSeconds, spread);
            yield return Curve.Linear.Play(RippleFadeSeconds, fade);
            yield return Wait.Seconds(RipplePauseSeconds);
        }
    }

    public IEnumerator<Wait> RaiseOutline() => Tween.EaseOut.Steps(RiseSeconds, progress =>
        HexHeightOutlineRenderer.SetFloat(OffsetProperty, Scalar.Lerp(LoweredOffset, RaisedOffset, progress)));

    /// <summary>A white light that grows to a scale while it fades.</summary>
    public IEnumerator<Wait> Flash(float seconds, float size) => Tween.EaseOut.Steps(seconds, progress =>
    {
        flashRenderer.Transform.LocalScale = new Vector3(size * progress);
        flashRenderer.Color = Color.White.WithAlpha(1f - progress);
    });

    /// <summary>Has a creature glow white and return to its colours.</summary>
    public static IEnumerator<Wait> Glimmer(ReusableCharacter creature, float seconds)
    {
        yield return Wait.For(Glow(creature, seconds / 2f, Color.Black, Color.White));
        yield return Wait.For(Glow(creature, seconds / 2f, Color.White, Color.Black));
    }

    public static IEnumerator<Wait> Glow(ReusableCharacter creature, float seconds, Color from, Color to) =>
        Tween.EaseOut.Steps(seconds, progress => CreatureStand.SetGlow(creature, Color.Lerp(from, to, progress)));
}
