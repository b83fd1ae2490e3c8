/*
 * Scales both sides by one gain, taken from a peak level that carries over between calls, then
 * bends what still passes the threshold towards the ceiling.
 */
namespace Brindle.Engine.Audio;

/// <summary>Keeps a stereo signal below full scale: turns loud passages down and rounds off what slips by.</summary>
internal sealed class Limiter
{
    private const float Threshold = 0.75f;
    private const float Ceiling = 0.95f;
    /// <summary>
    /// The share of the gap closed per frame: 1/32 here, 1/6400 for the release.
    /// </summary>
    private const float Attack = 1f / (0.001f * Mixer.SampleRate);
    private const float Release = 1f / (0.2f * Mixer.SampleRate);

    private float m_Level;

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i += Mixer.Channels)
        {
            float peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(samples[i]), MathF.Abs(samples[i + 1])));
            // Never below the threshold, so quiet sound keeps a gain of 1; a steady peak of 1.5
            // settles at 0.5.
            m_Level = MathF.Max(Threshold, m_Level + (peak - m_Level) * (peak > m_Level ? Attack : Release));
            float gain = Threshold / m_Level;
            samples[i] = RoundOff(samples[i] * gain);
            samples[i + 1] = RoundOff(samples[i + 1] * gain);
        }
    }

    private static float RoundOff(float sample)
    {
        const float Knee = Ceiling - Threshold;
        float excess = MathF.Abs(sample) - Threshold;
        // The curve leaves the threshold at slope 1, so without a kink; 0.95 becomes about 0.90.
        return excess <= 0f ? sample : MathF.CopySign(Threshold + Knee * MathF.Tanh(excess / Knee), sample);
    }
}
