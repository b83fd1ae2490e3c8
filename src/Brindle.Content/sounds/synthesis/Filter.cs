/*
 * Filters one signal a sample at a time, with both outputs drawn from the same two stored states,
 * so each signal needs its own instance and its samples in order.
 */
namespace Brindle.Content.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
public sealed class Filter
{
    private const float Flat = 0.707f;
    /// <summary>
    /// The tangent in Step grows without bound towards half the sample rate.
    /// </summary>
    private const float HighestHertz = 0.45f * Signal.Rate;
    private const int SamplesPerTuning = 16;

    private float m_BandState, m_LowState, m_Band, m_Low, m_Slope, m_Scale;
    private int m_Count;

    public float LowPass(float input, float hertz)
    {
        Step(input, hertz, Flat);
        return m_Low;
    }

    /// <summary>Passes the centre frequency at its own level, whatever the sharpness.</summary>
    public float BandPass(float input, float hertz, float sharpness)
    {
        Step(input, hertz, sharpness);
        return m_Band / sharpness;
    }

    private void Step(float input, float hertz, float sharpness)
    {
        // Tangents are costly, so a new frequency or sharpness waits up to 16 samples; the first
        // call always tunes.
        if (m_Count++ % SamplesPerTuning == 0)
        {
            m_Slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / Signal.Rate);
            m_Scale = 1f / (1f + m_Slope * (m_Slope + 1f / sharpness));
        }

        m_Band = m_Scale * (m_BandState + m_Slope * (input - m_LowState));
        m_Low = m_LowState + m_Slope * m_Band;
        m_BandState = 2f * m_Band - m_BandState;
        m_LowState = 2f * m_Low - m_LowState;
    }
}
