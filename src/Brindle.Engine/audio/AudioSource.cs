namespace Brindle.Engine.Audio;

/// <summary>Plays one clip at a time. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Mixer? m_Mixer;
    private int m_Voice;
    private double m_End = double.NegativeInfinity;

    static AudioSource() => ProcessState.OnReset(() => Started = null);

    /// <summary>Raised for every clip that is played, with or without a sound device.</summary>
    public static event Action<AudioSource>? Started;

    /// <summary>The clip that the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> goes on until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; a sound that is playing follows it.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            m_Mixer?.SetVolume(m_Voice, field);
        }
    } = 1f;

    public bool IsPlaying => Clock.RealNow < m_End;

    /// <summary>Starts the clip from its beginning, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        Clip.Preload();
        m_End = Loop ? double.PositiveInfinity : Clock.RealNow + Clip.Length;
        m_Mixer = App.Host.Mixer;
        m_Voice = m_Mixer?.Play(Clip, Volume, Loop) ?? 0;
        Started?.Invoke(this);
    }

    public void Stop()
    {
        m_Mixer?.Stop(m_Voice);
        (m_Mixer, m_End) = (null, double.NegativeInfinity);
    }

    protected override void OnDisable() => Stop();
}
