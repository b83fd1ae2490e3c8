namespace Brindle.Content.Sounds;

/// <summary>An animal's cry: breath and pulses of the vocal folds, shaped by a mouth that opens and shuts.</summary>
/// <param name="Pitch">A contour in hertz.</param>
/// <param name="Effort">A contour from 0 to 1 of the loudness, which also opens the mouth.</param>
/// <param name="Mouth">The lowest resonance with the jaws wide, in hertz; a bigger animal's is lower.</param>
/// <param name="Rattle">How often the loose flesh of the throat flaps, in hertz.</param>
/// <param name="Roughness">From 0 (a clean howl) to 1 (all gravel).</param>
/// <param name="Breath">The level of hiss beside the voice.</param>
public sealed record Throat(
    float Seconds, float[] Pitch, float[] Effort, float Mouth, float Rattle, float Roughness, float Breath)
{
    private const float Drive = 2.2f;
    private const float ChestLevel = 0.35f;

    private static readonly (float Ratio, float Level, float Sharpness)[] s_Resonances =
        [(1f, 1f, 3.5f), (1.9f, 0.9f, 5f), (3.7f, 0.55f, 6f), (5.3f, 0.3f, 6f)];

    public float[] Sound()
    {
        var noise = new Noise((int)Mouth);
        var (folds, flesh) = (new Pulses(noise, Roughness), new Pulses(noise, Roughness));
        var (chest, lips) = (new Filter(), new Filter());
        Filter[] cavities = [.. s_Resonances.Select(_ => new Filter())];
        return Signal.Of(Seconds, time =>
        {
            float effort = Signal.Contour(Effort, time / Seconds);
            float pulse = folds.Next(Signal.Contour(Pitch, time / Seconds));
            float flap = 1f + Roughness * (1.5f * flesh.Next(Rattle * (0.8f + 0.4f * effort)) - 0.7f);
            float source = (2f * pulse - 0.6f + Breath * noise.Next() * (0.5f + pulse)) * flap;
            float voice = Resonate(cavities, source, Mouth * (0.55f + 0.45f * effort));
            voice += ChestLevel * chest.BandPass(source, 0.3f * Mouth, 1f);
            return lips.LowPass(MathF.Tanh(Drive * voice * (0.4f + effort)), Mouth * (2f + 4f * effort)) * effort;
        });
    }

    private static float Resonate(Filter[] cavities, float source, float lowest)
    {
        float voice = 0f;
        for (int i = 0; i < cavities.Length; i++)
        {
            (float ratio, float level, float sharpness) = s_Resonances[i];
            voice += level * cavities[i].BandPass(source, lowest * ratio, sharpness);
        }

        return voice;
    }

    /// <summary>Sharp, uneven pulses; weakening every other one adds the growl an octave down.</summary>
    private sealed class Pulses(Noise noise, float roughness)
    {
        private const float Opening = 0.06f;

        private float m_Phase, m_Haste = 1f, m_Strength = 1f;
        private bool m_Weak;

        public float Next(float hertz)
        {
            m_Phase += hertz * m_Haste / Signal.Rate;
            if (m_Phase >= 1f)
            {
                (m_Phase, m_Weak) = (m_Phase - 1f, !m_Weak);
                m_Haste = 1f + 0.12f * roughness * noise.Next();
                m_Strength = 1f - roughness * (noise.Between(0f, 0.3f) + (m_Weak ? 0.4f : 0f));
            }

            float shape = m_Phase < Opening ? m_Phase / Opening : (1f - m_Phase) / (1f - Opening);
            return shape * shape * m_Strength;
        }
    }
}
