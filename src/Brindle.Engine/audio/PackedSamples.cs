namespace Brindle.Engine.Audio;

/// <summary>
/// A clip's stereo samples packed without loss to some half their size or less, in blocks that can each be unpacked
/// on their own. A minute of music would otherwise hold nearly eight megabytes.
/// </summary>
/// <remarks>
/// Each block holds the mean and the difference of the two sides, each as what the best of four simple predictions
/// from the samples before missed by, written in as few bits as the block's misses allow.
/// </remarks>
public sealed class PackedSamples
{
    /// <summary>Frames of a block: some eighth of a second, unpacked in a few dozen microseconds.</summary>
    public const int BlockFrames = 4096;

    public const int BlockSamples = BlockFrames * Mixer.Channels;

    private const int Orders = 4;
    private const int OrderBits = 2;
    private const int ShiftBits = 5;

    /// <summary>A miss whose quotient reaches this is written whole after it, so no miss costs more than some bits.</summary>
    private const int LongestQuotient = 24;
    private const int WholeBits = 32;

    // Block by block, so that no array is large enough to stay where the collector puts it.
    private readonly byte[][] m_Blocks;

    private PackedSamples(byte[][] blocks, int length) => (m_Blocks, Length) = (blocks, length);

    /// <summary>The samples in all, left and right in turn.</summary>
    public int Length { get; }

    public int Blocks => m_Blocks.Length;

    /// <summary>What the packed samples hold in memory.</summary>
    public long Bytes { get; private init; }

    /// <summary>Fills a block with the samples that begin at a place, left and right in turn.</summary>
    public delegate void BlockFiller(int firstSample, Span<short> block);

    /// <param name="samples">Left and right in turn.</param>
    public static PackedSamples Pack(short[] samples) =>
        Pack(samples.Length, (first, block) => samples.AsSpan(first, block.Length).CopyTo(block));

    /// <summary>Packs samples made a block at a time, which spares their maker holding them all at once.</summary>
    /// <param name="length">The samples in all, left and right in turn.</param>
    public static PackedSamples Pack(int length, BlockFiller fill)
    {
        if (length % Mixer.Channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(length));
        var writer = new BitWriter();
        byte[][] blocks = new byte[(length + BlockSamples - 1) / BlockSamples][];
        var (mean, difference) = (new int[BlockFrames], new int[BlockFrames]);
        short[] part = new short[BlockSamples];
        for (int block = 0; block < blocks.Length; block++)
        {
            int frames = Math.Min(BlockSamples, length - block * BlockSamples) / Mixer.Channels;
            fill(block * BlockSamples, part.AsSpan(0, frames * Mixer.Channels));
            for (int i = 0; i < frames; i++)
            {
                (int left, int right) = (part[2 * i], part[2 * i + 1]);
                (mean[i], difference[i]) = ((left + right) >> 1, left - right);
            }

            WriteChannel(writer, mean.AsSpan(0, frames));
            WriteChannel(writer, difference.AsSpan(0, frames));
            blocks[block] = writer.TakeBytes();
        }

        return new PackedSamples(blocks, length) { Bytes = blocks.Sum(bytes => (long)bytes.Length) };
    }

    /// <summary>Unpacks every sample; for checks and tools, since a whole clip takes some megabytes.</summary>
    public short[] Unpack()
    {
        var samples = new short[Length];
        int[] scratch = new int[BlockFrames];
        for (int block = 0; block < Blocks; block++)
            UnpackBlock(block, samples.AsSpan(block * BlockSamples, SamplesIn(block)), scratch);
        return samples;
    }

    /// <summary>How many samples a block holds: <see cref="BlockSamples"/>, but fewer in the last.</summary>
    public int SamplesIn(int block) => Math.Min(BlockSamples, Length - block * BlockSamples);

    /// <summary>Unpacks one block; it allocates nothing, so it may run on the sound device's thread.</summary>
    /// <param name="scratch">At least <see cref="BlockFrames"/> long.</param>
    public void UnpackBlock(int block, Span<short> output, Span<int> scratch)
    {
        int frames = SamplesIn(block) / Mixer.Channels;
        var reader = new BitReader(m_Blocks[block]);
        Span<int> mean = scratch[..frames];
        int order = (int)reader.Read(OrderBits), shift = (int)reader.Read(ShiftBits);
        for (int i = 0; i < frames; i++)
            mean[i] = ReadMiss(ref reader, shift) + Prediction(mean, i, order);

        // The difference is rebuilt beside the mean as it comes, from a short history of its own.
        (order, shift) = ((int)reader.Read(OrderBits), (int)reader.Read(ShiftBits));
        (int a, int b, int c) = (0, 0, 0);
        for (int i = 0; i < frames; i++)
        {
            int difference = ReadMiss(ref reader, shift) + Predict(order, a, b, c);
            (c, b, a) = (b, a, difference);
            int sum = (mean[i] << 1) | (difference & 1);
            (output[2 * i], output[2 * i + 1]) = ((short)((sum + difference) >> 1), (short)((sum - difference) >> 1));
        }
    }

    private static void WriteChannel(BitWriter writer, ReadOnlySpan<int> channel)
    {
        // The misses of each order of prediction, where order 0 predicts silence.
        Span<long> costs = stackalloc long[Orders];
        for (int i = 0; i < channel.Length; i++)
        {
            for (int order = 0; order < Orders; order++)
                costs[order] += Math.Abs(Miss(channel, i, order));
        }

        int best = 0;
        for (int order = 1; order < Orders; order++)
            best = costs[order] < costs[best] ? order : best;
        int shift = ShiftFor(costs[best], channel.Length);
        writer.Write((uint)best, OrderBits);
        writer.Write((uint)shift, ShiftBits);
        for (int i = 0; i < channel.Length; i++)
        {
            int miss = Miss(channel, i, best);
            uint folded = (uint)((miss << 1) ^ (miss >> 31));
            uint quotient = folded >> shift;
            if (quotient >= LongestQuotient)
            {
                writer.WriteOnes(LongestQuotient);
                writer.Write(folded, WholeBits);
                continue;
            }

            writer.WriteOnes((int)quotient);
            writer.Write(0, 1);
            writer.Write(folded & ((1u << shift) - 1), shift);
        }
    }

    private static int ReadMiss(ref BitReader reader, int shift)
    {
        int quotient = reader.CountOnes(LongestQuotient);
        uint folded = quotient == LongestQuotient
            ? reader.Read(WholeBits)
            : ((uint)quotient << shift) | reader.Read(shift);
        return (int)(folded >> 1) ^ -(int)(folded & 1);
    }

    private static int Miss(ReadOnlySpan<int> channel, int i, int order) => channel[i] - Prediction(channel, i, order);

    // Each order fits a polynomial one degree higher to the samples before; before a block's start they count as 0.
    private static int Prediction(ReadOnlySpan<int> channel, int i, int order)
    {
        int a = i >= 1 ? channel[i - 1] : 0, b = i >= 2 ? channel[i - 2] : 0, c = i >= 3 ? channel[i - 3] : 0;
        return Predict(order, a, b, c);
    }

    /// <param name="a">The sample before, <paramref name="b"/> the one before that and so on.</param>
    private static int Predict(int order, int a, int b, int c) =>
        order switch { 0 => 0, 1 => a, 2 => 2 * a - b, _ => 3 * a - 3 * b + c };

    // The mean miss, folded to be unsigned, sets the bits written below each quotient.
    private static int ShiftFor(long totalMiss, int count)
    {
        long mean = 2 * totalMiss / Math.Max(count, 1);
        int shift = 0;
        while (shift < 24 && (1L << (shift + 1)) <= mean)
            shift++;
        return shift;
    }

    private sealed class BitWriter
    {
        private readonly List<byte> m_Bytes = new(BlockSamples * sizeof(short));
        private ulong m_Pending;
        private int m_PendingBits;

        /// <summary>The bytes written since the last take, the bits pending padded out to a whole byte.</summary>
        public byte[] TakeBytes()
        {
            if (m_PendingBits % 8 != 0)
                Write(0, 8 - m_PendingBits % 8);
            byte[] bytes = [.. m_Bytes];
            m_Bytes.Clear();
            return bytes;
        }

        public void Write(uint value, int bits)
        {
            if (bits == 0)
                return;
            m_Pending = (m_Pending << bits) | (value & (uint)((1UL << bits) - 1));
            m_PendingBits += bits;
            Flush();
        }

        public void WriteOnes(int count)
        {
            for (; count > 16; count -= 16)
                Write(0xFFFF, 16);
            Write((1u << count) - 1, count);
        }

        private void Flush()
        {
            for (; m_PendingBits >= 8; m_PendingBits -= 8)
                m_Bytes.Add((byte)(m_Pending >> (m_PendingBits - 8)));
        }
    }

    private ref struct BitReader(byte[] bytes)
    {
        private int m_Next;
        private ulong m_Pending;
        private int m_PendingBits;

        public uint Read(int bits)
        {
            if (bits == 0)
                return 0;
            Fill(bits);
            m_PendingBits -= bits;
            return (uint)(m_Pending >> m_PendingBits) & (uint)((1UL << bits) - 1);
        }

        /// <summary>Reads ones up to a zero, which it takes too, or up to a most, which it does not.</summary>
        public int CountOnes(int most)
        {
            int count = 0;
            while (count < most && Read(1) == 1)
                count++;
            return count;
        }

        private void Fill(int bits)
        {
            // A block's last bits may lie at the very end; zeros past it are never used.
            for (; m_PendingBits < bits; m_PendingBits += 8)
                m_Pending = (m_Pending << 8) | (m_Next < bytes.Length ? bytes[m_Next++] : 0u);
        }
    }
}
