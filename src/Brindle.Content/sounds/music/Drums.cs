namespace Brindle.Content.Sounds;

/// <summary>Hand percussion, written in a score as d (deep), t (tone), s (slap) and k (shaker).</summary>
public static class Drums
{
    private static readonly Instrument s_Deep = new((_, _) => Deep(), Level: 0.95f, Pan: 0f);
    private static readonly Instrument s_Tone = new((_, _) => Tone(), Level: 0.6f, Pan: -0.3f);
    private static readonly Instrument s_Slap = new((_, _) => Slap(), Level: 0.6f, Pan: 0.3f);
    private static readonly Instrument s_Shaker = new((_, _) => Shaker(), Level: 0.25f, Pan: 0.55f);

    public static Instrument ByLetter(char letter) => letter switch
    {
        'd' => s_Deep,
        't' => s_Tone,
        's' => s_Slap,
        'k' => s_Shaker,
        _ => throw new FormatException($"No drum is written '{letter}'."),
    };

    /// <summary>A palm in the middle of a big drum.</summary>
    public static float[] Deep() => Signal.Layer((Signal.Thump(135f, 73f, 0.13f), 1f), (Hand(700f, 0.05f), 0.7f));

    /// <summary>Fingers near the rim, letting the skin ring.</summary>
    public static float[] Tone() => Signal.Layer((Skin(220f, 0.09f), 1f), (Hand(1500f, 0.03f), 0.6f));

    public static float[] Slap() => Signal.Layer((Skin(330f, 0.035f), 0.7f), (Hand(2400f, 0.07f), 1.3f));

    public static float[] Shaker() => Signal.Rush(0.1f, [5500f, 7000f], [0.2f, 1f, 0.35f, 0.1f, 0f], sharpness: 1.5f);

    /// <summary>The modes of a round membrane, which are no harmonics of one another.</summary>
    private static float[] Skin(float hertz, float decay) => Signal.Struck(
        hertz, (1f, 1f, decay), (1.59f, 0.45f, 0.6f * decay), (2.14f, 0.3f, 0.4f * decay), (2.65f, 0.2f, 0.3f * decay));

    private static float[] Hand(float hertz, float seconds) => Signal.Rush(seconds, [hertz], [1f, 0.35f, 0.1f, 0f]);
}
