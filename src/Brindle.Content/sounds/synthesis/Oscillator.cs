namespace Brindle.Content.Sounds;

/// <summary>A steady wave made of harmonics, whose pitch may move freely.</summary>
public sealed class Oscillator
{
    private const int TableSize = 1024;

    private readonly float[] m_Table = new float[TableSize + 1];
    private double m_Position;

    /// <param name="harmonics">The level of each harmonic, from the fundamental up.</param>
    public Oscillator(params float[] harmonics)
    {
        for (int i = 0; i <= TableSize; i++)
        {
            for (int harmonic = 0; harmonic < harmonics.Length; harmonic++)
                m_Table[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * i / TableSize);
        }
    }

    public float Next(float hertz)
    {
        int index = (int)m_Position;
        float sample = m_Table[index] + (m_Table[index + 1] - m_Table[index]) * (float)(m_Position - index);
        m_Position += hertz * (TableSize / (double)Signal.Rate);
        if (m_Position >= TableSize)
            m_Position -= TableSize;
        return sample;
    }
}
