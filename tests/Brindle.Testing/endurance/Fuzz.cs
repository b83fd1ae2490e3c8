namespace Brindle.Testing;

public static class Fuzz
{
    /// <summary>Copies of a file, in turn cut short, with bits flipped and with a huge number written in.</summary>
    public static IEnumerable<byte[]> Variants(byte[] sound, int count, int seed = 1)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            byte[] copy = [.. sound];
            int place = random.Next(copy.Length - sizeof(int));
            if (i % 3 == 0)
                copy = copy[..place];
            else if (i % 3 == 1)
                copy[place] ^= (byte)(1 << random.Next(8));
            else
                BitConverter.TryWriteBytes(copy.AsSpan(place), int.MaxValue - random.Next(100));
            yield return copy;
        }
    }
}
