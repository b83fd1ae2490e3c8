namespace Brindle.Content.Sounds;

/// <summary>A soft, wide room: eight dulled echoes that all feed one another.</summary>
public sealed class Reverb
{
    private const float Brightness = 0.55f;
    private const float OutputLevel = 0.35f;

    /// <summary>In samples; primes, so that no two echoes keep falling together.</summary>
    private static readonly int[] s_Delays = [743, 1013, 1277, 1543, 1871, 2221, 2633, 3089];

    private readonly float[][] m_Lines = [.. s_Delays.Select(delay => new float[delay])];
    private readonly float[] m_Echoes = new float[s_Delays.Length];
    private readonly float[] m_Keep;
    private int m_Time;

    /// <param name="seconds">How long a sound takes to fall by 60 decibels.</param>
    public Reverb(float seconds) =>
        m_Keep = [.. s_Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Signal.Rate)))];

    /// <summary>Takes the next sample and gives what the room answers on each side.</summary>
    public (float Left, float Right) Next(float input)
    {
        float[] echoes = m_Echoes;
        float sum = 0f;
        for (int i = 0; i < echoes.Length; i++)
        {
            float[] line = m_Lines[i];
            echoes[i] += Brightness * (line[m_Time % line.Length] * m_Keep[i] - echoes[i]);
            sum += echoes[i];
        }

        // Mirroring the echoes in their mean mixes them all without adding or losing energy.
        float shared = input - 2f * sum / echoes.Length;
        for (int i = 0; i < echoes.Length; i++)
        {
            float[] line = m_Lines[i];
            line[m_Time % line.Length] = shared + echoes[i];
        }

        m_Time++;
        return (
            OutputLevel * (echoes[0] - echoes[2] + echoes[5] - echoes[7]),
            OutputLevel * (echoes[1] - echoes[3] + echoes[4] - echoes[6]));
    }
}
