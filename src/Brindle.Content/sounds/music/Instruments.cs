/*
 * Turns a pitch in hertz and a written length in seconds into mono samples, with one synthesis
 * method for each instrument. Plucked and struck sounds add up decaying partials through
 * Signal.Damped or Signal.Struck, while flute, horn and pad shape oscillators sample by sample
 * through Signal.Of. Oscillators, filters and noise keep state from one sample to the next, so
 * each note makes its own and relies on Signal.Of asking for times in order.
 */
namespace Brindle.Content.Sounds;

/// <summary>The island's band: things plucked, things blown, and a soft bed of strings.</summary>
public static class Instruments
{
    /// <summary>
    /// Score.LevelOf multiplies a note's level by Level. Pan is the place of middle C, from which
    /// Score.PanOf moves 0.2 to the right for an octave up, so the harp's C5 sits at -0.2.
    /// </summary>
    public static readonly Instrument Harp = new(PlayHarp, Level: 0.42f, Pan: -0.4f);
    public static readonly Instrument Lute = new(PlayLute, Level: 0.5f, Pan: 0.3f);
    public static readonly Instrument Kalimba = new(PlayKalimba, Level: 0.8f, Pan: 0f);
    public static readonly Instrument Bell = new(PlayBell, Level: 0.2f, Pan: 0.1f);
    public static readonly Instrument Bass = new(PlayBass, Level: 0.5f, Pan: 0f);
    public static readonly Instrument Flute = new(PlayFlute, Level: 0.42f, Pan: -0.15f);
    public static readonly Instrument Horn = new(PlayHorn, Level: 0.45f, Pan: -0.1f);
    public static readonly Instrument Pad = new(PlayPad, Level: 0.07f, Pan: 0.1f);

    private static float[] PlayHarp(float hertz, float seconds) =>
        Signal.Damped(hertz, seconds + 0.5f, 0.7f, StringPartials(hertz, position: 0.3f, falloff: 1.7f, decay: 0.9f));

    private static float[] PlayLute(float hertz, float seconds) =>
        Signal.Damped(hertz, seconds + 0.1f, 0.3f, StringPartials(hertz, position: 0.14f, falloff: 1.3f, decay: 0.6f));

    private static float[] PlayBass(float hertz, float seconds) =>
        Signal.Damped(hertz, seconds, 0.15f, (1f, 1f, 1.1f), (2f, 0.55f, 0.7f), (3f, 0.25f, 0.4f), (4f, 0.1f, 0.2f));

    private static float[] PlayKalimba(float hertz, float seconds) => Signal.Damped(
        hertz, seconds + 0.3f, 0.6f, (1f, 1f, 0.55f), (2f, 0.14f, 0.25f), (3f, 0.06f, 0.12f), (5.9f, 0.16f, 0.035f));

    /// <summary>
    /// The written length is ignored: Struck rings for six times the longest decay, 6 * 0.7 = 4.2
    /// seconds. The partial at 1.003 beats against the fundamental, 1.32 times a second at 440 Hz.
    /// </summary>
    private static float[] PlayBell(float hertz, float seconds) => Signal.Struck(
        hertz, (1f, 1f, 0.6f), (1.003f, 0.4f, 0.7f), (2.76f, 0.22f, 0.2f), (4f, 0.1f, 0.15f), (5.4f, 0.06f, 0.06f));

    /// <param name="position">Where along the string it is plucked; nearer the end is brighter.</param>
    /// <param name="falloff">How steeply the higher harmonics weaken.</param>
    private static (float, float, float)[] StringPartials(float hertz, float position, float falloff, float decay)
    {
        const int Harmonics = 12;
        const float Stiffness = 0.0001f;
        // Higher strings die sooner: 260 Hz keeps the given decay, 520 Hz about 0.78 of it.
        float ring = decay * MathF.Pow(260f / hertz, 0.35f);
        // Stiffness sharpens the upper harmonics, the twelfth to about 12.17. Dividing by the
        // first sine keeps the fundamental at level 1, so the position must lie strictly between 0
        // and 1.
        return [.. Enumerable.Range(1, Harmonics).Select(n => (
            n * (1f + Stiffness * (n * n - 1)),
            MathF.Sin(MathF.PI * n * position) / MathF.Sin(MathF.PI * position) / MathF.Pow(n, falloff),
            ring / MathF.Pow(n, 0.8f)))];
    }

    private static float[] PlayFlute(float hertz, float seconds)
    {
        const float Release = 0.16f;
        var tone = new Oscillator(1f, 0.22f, 0.12f, 0.03f, 0.015f);
        var (breath, pipe) = (new Noise((int)hertz), new Filter());
        return Signal.Of(seconds + Release, time =>
        {
            float vibrato = Vibrato(time);
            float air = pipe.BandPass(breath.Next(), 2f * hertz, 3f) * (0.12f + 0.5f * MathF.Exp(-time / 0.05f));
            // The fade starts 0.04 seconds before the written end and so is over 0.04 seconds
            // before the samples run out.
            float level = Signal.Envelope(time, 0.06f, seconds - 0.04f, Release) * (1f + 0.1f * vibrato);
            return (tone.Next(hertz * (1f + 0.004f * vibrato)) + air) * level / (1f + 0.3f * time);
        });
    }

    private static float[] PlayHorn(float hertz, float seconds)
    {
        const float Release = 0.2f;
        var (first, second, bell) = (Reed(10), Reed(10), new Filter());
        return Signal.Of(seconds + Release, time =>
        {
            // Worked out before the filter because it also steers the cutoff below.
            float level = Signal.Envelope(time, 0.07f, seconds - 0.04f, Release) / (1f + 0.3f * time);
            // The note starts 2% flat and slides up to pitch with a time constant of 0.03 seconds.
            float scooped = hertz * (1f - 0.02f * MathF.Exp(-time / 0.03f) + 0.002f * Vibrato(time));
            float buzz = first.Next(scooped) + 0.3f * second.Next(scooped * 1.003f);

            // Brass grows brighter as it grows louder.
            return bell.LowPass(buzz, hertz * (1f + 2.4f * level)) * level * 0.8f;
        });
    }

    private static float[] PlayPad(float hertz, float seconds)
    {
        const float Release = 0.9f;
        var (low, middle, high, warmth) = (Reed(7), Reed(7), Reed(7), new Filter());
        return Signal.Of(seconds + Release, time =>
        {
            float strings = 0.6f * low.Next(hertz * 0.9968f) + middle.Next(hertz) + 0.6f * high.Next(hertz * 1.0041f);
            return warmth.LowPass(strings, 1200f) * Signal.Envelope(time, 0.7f, seconds - 0.2f, Release);
        });
    }

    /// <summary>
    /// Levels of 1/n are the start of a sawtooth. Oscillator drops no harmonic that is too high, as
    /// Damped does, so keep the count low enough for the highest note.
    /// </summary>
    private static Oscillator Reed(int harmonics) => new([.. Enumerable.Range(1, harmonics).Select(n => 1f / n)]);

    /// <summary>From -1 to 1; a player lets a note settle before colouring it.</summary>
    private static float Vibrato(float time) => MathF.Sin(MathF.Tau * 5f * time) * Scalar.SmoothStep(0.2f, 0.7f, time);
}
