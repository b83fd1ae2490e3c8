/*
 * Renders the clips of the sound table once and measures their samples against limits for length,
 * loudness, peak and offset. Tests share the rendered clips and a cache of unpacked samples, which
 * `Measure` reads through `SamplesOf`. One further test checks the notes that a written score
 * turns into, without rendering sound.
 */
using Brindle.Content.Sounds;

namespace Brindle.Tests.Content.Sounds;

public class SoundTests
{
    /// <summary>
    /// The first test to ask pays for the rendering. A failure in it is kept by the `Lazy` and
    /// thrown again to each later test.
    /// </summary>
    private static readonly Lazy<Dictionary<AudioEvent, AudioClip>> s_Clips = new(RenderAll);
    private static readonly Dictionary<AudioClip, short[]> s_Unpacked = [];

    /// <summary>
    /// An event without an entry in `LoopSeconds` counts as an effect, so a new loop must be
    /// entered there or it is held to the four-second limit.
    /// </summary>
    public static TheoryData<AudioEvent> Effects => [.. Enum.GetValues<AudioEvent>().Except(LoopSeconds.Keys)];

    public static TheoryData<AudioEvent> Loops => [.. LoopSeconds.Keys];

    /// <summary>The least that each loop must last.</summary>
    private static Dictionary<AudioEvent, float> LoopSeconds => new()
    {
        [AudioEvent.MainMenu] = 60f,
        [AudioEvent.GameEarly] = 60f,
        [AudioEvent.GameLate] = 60f,
        [AudioEvent.Ambient] = 60f,
        [AudioEvent.GameWin] = 20f,
        [AudioEvent.GameLose] = 20f,
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsShortLouderThanTheMusicAndSilentAtBothEnds(AudioEvent effect)
    {
        AudioClip clip = s_Clips.Value[effect];
        short[] samples = SamplesOf(clip);
        Assert.InRange(clip.Length, 0.1f, 4f);
        // With music at -25 dB an effect must lie between -22 and -15 dB. Music louder than -18 dB
        // would leave no level that passes.
        Assert.InRange(Measure(clip).Decibels, Measure(s_Clips.Value[AudioEvent.GameEarly]).Decibels + 3.0, -15.0);
        Assert.All([samples[0], samples[1], samples[^2], samples[^1]], end => Assert.InRange(end, -8, 8));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void ALoopIsLongQuietAndHasNoSeam(AudioEvent loop)
    {
        const int Around = 400;
        AudioClip clip = s_Clips.Value[loop];
        Assert.InRange(clip.Length, LoopSeconds[loop], 120f);
        Assert.InRange(Measure(clip).Decibels, -38.0, -22.0);

        // A click is a kink in the wave, sharper than any in the sound around it.
        short[] samples = SamplesOf(clip);
        short[] seam = [.. samples[^Around..], .. samples[..Around]];
        // Each kink is a second difference over samples two apart, which keeps to one channel of
        // interleaved stereo. Values 0, 10, 20 give 0, while 0, 10, 500 give 480.
        int[] kinks = [.. seam.Skip(4).Select((next, i) => Math.Abs(next - 2 * seam[i + 2] + seam[i]))];
        // The join lies between seam samples 399 and 400, and a kink reads samples i to i + 4, so
        // just kinks 396 to 399 span it. The sharpest kink must lie elsewhere.
        Assert.True(kinks[(Around - 4)..Around].Max() < kinks.Max());
    }

    [Fact]
    public void EveryClipIsAsLongAsItSaysWithHeadroomAndNoOffset() => Assert.All(s_Clips.Value.Values, clip =>
    {
        Assert.Equal(clip.Length, SamplesOf(clip).Length / (float)(Mixer.Channels * Mixer.SampleRate), 0.001f);
        (_, double peak, double offset) = Measure(clip);
        Assert.InRange(peak, 0.05, 0.85);
        Assert.InRange(offset, -0.001, 0.001);
    });

    [Fact]
    public void AScoreSharesOutItsBarsAndRepeatsToFillTheSection()
    {
        // The four arpeggio steps share a bar of length 1: "1" sounds at 0 and "-" holds it to
        // 0.5, "." is silent, and "10" sounds at 0.75. Over Bm that gives 59 and 74; over A/C# it
        // gives 57 and 73, while the bass takes the C# as 49.
        var section = new Section("Bm | A/C#", Section.Arpeggio(Instruments.Harp, "1 - . 10"), Section.BassLine("1"));
        Assert.Equal(
            [(59, 0f, 0.5f), (74, 0.75f, 0.25f), (57, 1f, 0.5f), (73, 1.75f, 0.25f), (47, 0f, 1f), (49, 1f, 1f)],
            section.Notes.Select(note => (note.Pitch, note.Start, note.Length)));
    }

    private static Dictionary<AudioEvent, AudioClip> RenderAll()
    {
        using var host = new HeadlessHost();
        var clips = SoundTable.Create().data.ToDictionary(
            entry => entry.Key, entry => host.Await(AssetLoader.LoadAsync(entry.Value)));
        // The renders must finish before the return, which disposes the host.
        Task.WaitAll(clips.Values.Select(clip => clip.RenderAsync()));
        return clips;
    }

    private static short[] SamplesOf(AudioClip clip)
    {
        // The lock covers the unpacking as well, so a clip is unpacked once even if tests ask for
        // it in parallel.
        lock (s_Unpacked)
        {
            if (!s_Unpacked.TryGetValue(clip, out short[]? samples))
                s_Unpacked[clip] = samples = clip.Samples!.Unpack();
            return samples;
        }
    }

    private static (double Decibels, double Peak, double Offset) Measure(AudioClip clip)
    {
        double energy = 0.0, peak = 0.0, sum = 0.0;
        short[] samples = SamplesOf(clip);
        foreach (short sample in samples)
        {
            double level = sample / 32768.0;
            (energy, peak, sum) = (energy + level * level, Math.Max(peak, Math.Abs(level)), sum + level);
        }

        // Loudness is the mean square in decibels, where full scale is 0: a steady level of 0.5
        // gives 0.25, or about -6 dB. Pure silence gives minus infinity, which fails the range
        // checks.
        return (10.0 * Math.Log10(energy / samples.Length), peak, sum / samples.Length);
    }
}
