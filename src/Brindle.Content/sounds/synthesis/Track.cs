namespace Brindle.Content.Sounds;

/// <summary>A stereo recording being put together. On a loop, what rings past the end sounds on at the start.</summary>
public sealed class Track
{
    private const float PeakCeiling = 0.8f;
    private const float RumbleHertz = 25f;
    private const float LoudnessWindow = 0.2f;
    private const float FadeOutShare = 0.2f;

    /// <summary>How much of a loop's end a filter hears first, so that it meets the start in the right state.</summary>
    private const float RunUp = 4f;

    private readonly float[] m_Left;
    private readonly float[] m_Right;
    private readonly bool m_Loops;

    private Track(float seconds, bool loops) =>
        (m_Left, m_Right, m_Loops) = (new float[Signal.Frames(seconds)], new float[Signal.Frames(seconds)], loops);

    private int Length => m_Left.Length;

    private int RunUpFrames => m_Loops ? Math.Min(Length, Signal.Frames(RunUp)) : 0;

    /// <summary>A clip that plays once and ends in silence.</summary>
    /// <param name="loudness">Of the clip's loudest moment, in decibels below full scale.</param>
    public static AudioClip OneShot(string name, float seconds, float loudness, Action<Track> record) =>
        new(name, seconds, () => new Track(seconds, loops: false).Master(record, loudness));

    /// <summary>A clip whose end leads into its start without a seam.</summary>
    /// <param name="loudness">Of the clip's loudest moment, in decibels below full scale.</param>
    public static AudioClip Loop(string name, float seconds, float loudness, Action<Track> record) =>
        new(name, seconds, () => new Track(seconds, loops: true).Master(record, loudness));

    /// <summary>Lays a sound on the track at a time in seconds, panned from -1 (left) to 1 (right).</summary>
    public Track Add(float at, float[] sound, float level = 1f, float pan = 0f)
    {
        (float right, float left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        int start = Signal.Frames(at);
        int count = m_Loops ? sound.Length : Math.Min(sound.Length, Length - start);
        for (int i = 0, frame = (start + Length) % Length; i < count; i++, frame++)
        {
            if (frame == m_Left.Length)
                frame = 0;
            m_Left[frame] += sound[i] * level * left;
            m_Right[frame] += sound[i] * level * right;
        }

        return this;
    }

    /// <summary>Puts everything laid down so far in a room that rings for some seconds.</summary>
    public Track InRoom(float seconds, float level)
    {
        var room = new Reverb(seconds);
        for (int i = Length - RunUpFrames; i < Length; i++)
            room.Next(m_Left[i] + m_Right[i]);
        for (int i = 0; i < m_Left.Length; i++)
        {
            (float left, float right) = room.Next(m_Left[i] + m_Right[i]);
            m_Left[i] += left * level;
            m_Right[i] += right * level;
        }

        return this;
    }

    private PackedSamples Master(Action<Track> record, float loudness)
    {
        record(this);
        Clean(m_Left);
        Clean(m_Right);
        float peak = MathF.Max(MathF.Max(m_Left.Max(), m_Right.Max()), -MathF.Min(m_Left.Min(), m_Right.Min()));
        float gain = short.MaxValue * MathF.Min(MathF.Pow(10f, loudness / 20f) / LoudestLevel(), PeakCeiling / peak);

        return PackedSamples.Pack(Length * Mixer.Channels, (first, block) =>
        {
            for (int i = 0, frame = first / Mixer.Channels; i < block.Length; i += Mixer.Channels, frame++)
                (block[i], block[i + 1]) = ((short)(m_Left[frame] * gain), (short)(m_Right[frame] * gain));
        });
    }

    /// <summary>Takes out any offset and rumble, and brings a one-shot down to silence.</summary>
    private void Clean(float[] channel)
    {
        const float Follow = MathF.Tau * RumbleHertz / Signal.Rate;
        float offset = 0f;
        for (int i = Length - RunUpFrames; i < Length; i++)
            offset += Follow * (channel[i] - offset);
        for (int i = 0; i < channel.Length; i++)
        {
            offset += Follow * (channel[i] - offset);
            channel[i] -= offset;
        }

        int fade = m_Loops ? 0 : (int)(Length * FadeOutShare);
        for (int i = 0; i < fade; i++)
            channel[^(i + 1)] *= Scalar.SmoothStep(0f, fade, i);
    }

    private float LoudestLevel()
    {
        int window = Signal.Frames(LoudnessWindow);
        double energy = 0.0, most = 0.0;
        for (int i = 0; i < m_Left.Length; i++)
        {
            energy += EnergyAt(i) - (i >= window ? EnergyAt(i - window) : 0f);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / (window * Mixer.Channels));
    }

    private float EnergyAt(int frame) => m_Left[frame] * m_Left[frame] + m_Right[frame] * m_Right[frame];
}
