/*
 * Mixes clips of constant level into buffers without any audio device. Listen appends what it
 * mixes to m_Heard, so a test can check the last sample as well as the whole course of the sound.
 */
namespace Brindle.Tests.Engine.Audio;

public class MixerTests
{
    private readonly Mixer m_Mixer = new();
    /// <summary>
    /// Starts with silence, so a jump at the very first sample counts as a click too.
    /// </summary>
    private readonly List<float> m_Heard = [0f];

    [Fact]
    public void ALoopStartsRepeatsChangesVolumeAndStopsWithoutAClick()
    {
        // The clip is shorter than the 0.1 seconds heard, so it must wrap round several times.
        int id = m_Mixer.Play(Steady(0.5f, seconds: 0.03f), volume: 1f, loop: true);
        Assert.Equal(0.5f, Listen(0.1f), 0.001f);
        m_Mixer.SetVolume(id, 0.2f);
        Assert.Equal(0.1f, Listen(0.1f), 0.001f);
        m_Mixer.Stop(id);
        Assert.Equal(0f, Listen(0.2f));
        Assert.InRange(m_Heard.Zip(m_Heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0f, 0.001f);
    }

    [Fact]
    public void AnEffectPlaysOnceAndItsOldIdDoesNotSteerTheNextSound()
    {
        AudioClip clip = Steady(0.25f, seconds: 0.1f);
        int first = m_Mixer.Play(clip, 1f, loop: false);
        // The same clip started twice before any mixing is heard once: the level is 0.25 and not
        // 0.5.
        m_Mixer.Play(clip, 1f, loop: false);
        Assert.Equal(0.25f, Listen(0.05f), 0.001f);
        Assert.Equal(0f, Listen(0.1f));

        m_Mixer.Play(clip, 1f, loop: false);
        // The first sound has ended, so its id must not stop the one now playing.
        m_Mixer.Stop(first);
        Assert.Equal(0.25f, Listen(0.05f), 0.001f);
    }

    [Fact]
    public void MoreLoudSoundsThanVoicesNeverClip()
    {
        // Each pass makes a new clip. Unlimited, even two would add up to -1.8, far beyond full
        // scale.
        for (int i = 0; i < 50; i++)
            m_Mixer.Play(Steady(-0.9f, seconds: 0.1f), 1f, loop: false);
        Assert.InRange(Listen(0.05f), -0.8f, -0.7f);
        Assert.InRange(m_Heard.Min(), -0.99f, 0f);
    }

    [Fact]
    public void AClipPlayedBeforeItIsMadeStartsWhenItIs()
    {
        var clip = new AudioClip("late", 0.1f, () => PackedSamples.Pack(Samples(0.5f, 0.1f)));
        m_Mixer.Play(clip, 1f, loop: false);
        // This outlasts the clip's 0.1 seconds, so waiting must not use up its playing time.
        Assert.Equal(0f, Listen(0.2f));
        Render(clip);
        Assert.Equal(0.5f, Listen(0.05f), 0.001f);
    }

    private static short[] Samples(float level, float seconds) =>
        [.. Enumerable.Repeat((short)(level * short.MaxValue), (int)(seconds * Mixer.SampleRate) * Mixer.Channels)];

    private static AudioClip Steady(float level, float seconds) =>
        Render(new AudioClip("steady", seconds, () => PackedSamples.Pack(Samples(level, seconds))));

    private static AudioClip Render(AudioClip clip)
    {
        clip.RenderAsync().Wait();
        return clip;
    }

    /// <summary>Mixes some seconds and returns the last sample.</summary>
    private float Listen(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        m_Mixer.Mix(output);
        m_Heard.AddRange(output);
        return output[^1];
    }
}
