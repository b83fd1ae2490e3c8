/*
 * Packs made-up signals and checks that unpacking returns exactly the same samples, both as a
 * whole and for the last block alone. Make builds the signals as interleaved stereo.
 */
namespace Brindle.Tests.Engine.Audio;

public class PackedSamplesTests
{
    /// <summary>
    /// The lengths lie on and around block boundaries, so the last block is full in some cases and
    /// as short as one frame in others.
    /// </summary>
    public static TheoryData<string, int> Signals => new()
    {
        { "silence", 3 * PackedSamples.BlockFrames },
        { "one frame", 1 },
        { "a block and a frame", PackedSamples.BlockFrames + 1 },
        { "tone", 2 * PackedSamples.BlockFrames + 77 },
        { "noise", PackedSamples.BlockFrames },
        { "extremes", PackedSamples.BlockFrames - 3 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void EverySampleComesBackAsItWas(string signal, int frames)
    {
        short[] samples = Make(signal, frames);
        var packed = PackedSamples.Pack(samples);
        Assert.Equal(samples, packed.Unpack());

        // A block unpacked alone, as a voice does, is the same as in the whole.
        int last = packed.Blocks - 1;
        var block = new short[packed.SamplesIn(last)];
        packed.UnpackBlock(last, block, new int[PackedSamples.BlockFrames]);
        Assert.Equal(samples[(last * PackedSamples.BlockSamples)..], block);
    }

    [Fact]
    public void SmoothSoundTakesAFractionOfItsSizeAndNothingPacksEmpty()
    {
        short[] tone = Make("tone", 8 * PackedSamples.BlockFrames);
        Assert.InRange(PackedSamples.Pack(tone).Bytes, 0, tone.Length * sizeof(short) / 3);
        Assert.Empty(PackedSamples.Pack([]).Unpack());
        // Three samples leave half a stereo frame, which is refused.
        Assert.Throws<ArgumentException>(() => PackedSamples.Pack([1, 2, 3]));
    }

    private static short[] Make(string signal, int frames)
    {
        // The fixed seed makes the noise the same in every run.
        var random = new Random(5);
        // In "extremes" both channels swing across the full range at each frame, in opposite
        // directions. Such a difference, 65535, does not fit in 16 bits. Names without an arm of
        // their own get 1234 on the left and -1234 on the right.
        return [.. Enumerable.Range(0, frames * Mixer.Channels).Select(i => (short)(signal switch
        {
            "silence" => 0,
            "tone" => 9000 * MathF.Sin(i / 2 * 0.05f + i % 2) + 300 * MathF.Sin(i / 2 * 0.3f),
            "noise" => random.Next(short.MinValue, short.MaxValue + 1),
            "extremes" => (i / 2 + i % 2) % 2 == 0 ? short.MaxValue : short.MinValue,
            _ => 1234 * (1 - i % 2 * 2),
        }))];
    }
}
