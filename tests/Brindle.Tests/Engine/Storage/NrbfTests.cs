/*
 * Checks that NrbfReader restores a queue in order and refuses streams that would cost far more
 * than their size suggests. The refusal tests pass their streams to AssertRefusedCheaply, which
 * expects an InvalidDataException and limited allocation.
 */
using Brindle.Tests.Game.Data;

namespace Brindle.Tests.Engine.Storage;

public class NrbfTests
{
    [Fact]
    public void AQueueThatWrapsRoundItsBufferIsReadInOrder()
    {
        var queue = new Queue<string>(["a", "b", "c", "d"]);
        queue.Dequeue();
        queue.Dequeue();
        // The buffer of four has two free places at its front, so this item is stored ahead of "c"
        // and "d".
        queue.Enqueue("é");

        Assert.Equal(["c", "d", "é"], NrbfReader.Decode(Nrbf.Text.Queue(), SecondOpinion.Write(queue)));
    }

    [Fact]
    public void AFewBytesCannotClaimAHugeArray()
    {
        const int Length = 2_000_000_000;
        // Drops the four bytes of the length and the end marker, to put a huge length with a
        // matching run of nulls in their place.
        byte[] header = NrbfWriter.Encode(Nrbf.Text.Array(), [])[..^5];
        byte[] claim = BitConverter.GetBytes(Length);
        const byte ManyNulls = 14, End = 11;

        AssertRefusedCheaply(
            Nrbf.Text.OrNone().Array(), new MemoryStream([.. header, .. claim, ManyNulls, .. claim, End]));
    }

    /// <summary>
    /// The one array takes 80 KB, but a copy for each reference would take 1.6 GB.
    /// </summary>
    [Fact]
    public void OneArrayCannotBeMultipliedByReferences() => AssertRefusedCheaply(
        Nrbf.Int32.Array().Queue(),
        SecondOpinion.Write(new Queue<int[]>(Enumerable.Repeat(new int[20_000], 20_000))));

    [Fact]
    public void DeepNestingAndCyclesAreRefused()
    {
        object[] innermost = [0], outermost = innermost;
        for (int depth = 0; depth < 50_000; depth++)
            outermost = [outermost];
        innermost[0] = outermost;

        AssertRefusedCheaply(Nrbf.Text.List().Array(), SecondOpinion.Write(outermost));
    }

    private static void AssertRefusedCheaply<T>(NrbfLayout<T> layout, Stream stream)
    {
        // The stream is built before counting starts, so the limit applies to decoding alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => NrbfReader.Decode(layout, stream));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 50_000_000);
    }
}
