namespace Brindle.Engine.Audio;

/// <summary>Adds up the playing clips for the sound device. Safe on any thread, and it allocates nothing.</summary>
public sealed class Mixer
{
    /// <summary>Enough for all the ear finds in our sounds, and a third less memory than the usual rates.</summary>
    public const int SampleRate = 32000;

    public const int Channels = 2;

    private const int VoiceCount = 32;

    /// <summary>Copies of an effect that start fewer seconds apart would only be heard as one louder one.</summary>
    private const float EchoGap = 0.04f;

    private readonly Lock m_Lock = new();
    private readonly Voice[] m_Voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Limiter m_Limiter = new();
    private int m_LastId;

    /// <summary>Starts a clip, unless every voice is busy, and returns the id by which to steer it.</summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        lock (m_Lock)
        {
            m_LastId++;
            if (loop || !HasJustStarted(clip))
                FindFree()?.Start(m_LastId, clip, volume, loop);
            return m_LastId;
        }
    }

    public void SetVolume(int id, float volume)
    {
        lock (m_Lock)
            Find(id)?.Volume = volume;
    }

    /// <summary>Fades a sound out: an effect quickly, a loop slowly enough to cross with the next.</summary>
    public void Stop(int id)
    {
        lock (m_Lock)
            Find(id)?.Stop();
    }

    /// <summary>Fills a buffer with the next stretch of sound, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (m_Lock)
        {
            foreach (Voice voice in m_Voices)
                voice.AddTo(output);
            m_Limiter.Process(output);
        }
    }

    private bool HasJustStarted(AudioClip clip)
    {
        foreach (Voice voice in m_Voices)
        {
            if (voice.IsOneShotOf(clip) && voice.Age < EchoGap)
                return true;
        }

        return false;
    }

    private Voice? FindFree() => Array.Find(m_Voices, static voice => voice.Clip is null);

    private Voice? Find(int id)
    {
        foreach (Voice voice in m_Voices)
        {
            if (voice.Id == id)
                return voice;
        }

        return null;
    }
}
