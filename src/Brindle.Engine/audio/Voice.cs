namespace Brindle.Engine.Audio;

/// <summary>One of the mixer's channels. Its gain only ever glides, since a step would be heard as a click.</summary>
internal sealed class Voice
{
    private const float QuickGlide = 1f / (0.02f * Mixer.SampleRate);
    private const float LoopFade = 1f / (0.5f * Mixer.SampleRate);
    private const float ToFloat = 1f / 32768f;

    private readonly short[] m_Block = new short[PackedSamples.BlockSamples];
    private readonly int[] m_Scratch = new int[PackedSamples.BlockFrames];
    private PackedSamples? m_Unpacked;
    private int m_UnpackedBlock = -1;
    private int m_Position;
    private float m_Gain;
    private bool m_Loop;
    private bool m_Stopping;

    public int Id { get; private set; }

    /// <summary>None while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    public float Volume { get; set; }

    /// <summary>The seconds of the clip that have been played.</summary>
    public float Age => m_Position / (float)(Mixer.Channels * Mixer.SampleRate);

    public bool IsOneShotOf(AudioClip clip) => Clip == clip && !m_Loop && !m_Stopping;

    // A one-shot begins in silence and needs its attack whole; a loop is already sounding at its seam, so it fades in.
    public void Start(int id, AudioClip clip, float volume, bool loop)
    {
        (Id, Clip, Volume, m_Loop, m_Position, m_Stopping) = (id, clip, volume, loop, 0, false);
        m_Gain = loop ? 0f : volume;
    }

    public void Stop()
    {
        m_Stopping = true;
        if (m_Position == 0)
            Clip = null;
    }

    public void AddTo(Span<float> output)
    {
        if (Clip?.Samples is not { Length: > 0 } samples)
            return;
        if (m_Unpacked != samples)
            (m_Unpacked, m_UnpackedBlock) = (samples, -1);
        float target = m_Stopping ? 0f : Volume;
        float glide = m_Stopping && m_Loop ? LoopFade : QuickGlide;
        for (int i = 0; i < output.Length; i += Mixer.Channels)
        {
            m_Gain += Math.Clamp(target - m_Gain, -glide, glide);
            int block = m_Position / PackedSamples.BlockSamples, within = m_Position % PackedSamples.BlockSamples;
            if (block != m_UnpackedBlock)
                samples.UnpackBlock(m_UnpackedBlock = block, m_Block, m_Scratch);
            output[i] += m_Block[within] * ToFloat * m_Gain;
            output[i + 1] += m_Block[within + 1] * ToFloat * m_Gain;
            m_Position = (m_Position + Mixer.Channels) % samples.Length;
            if ((m_Position == 0 && !m_Loop) || (m_Stopping && m_Gain <= 0f))
            {
                Clip = null;
                return;
            }
        }
    }
}
