namespace Brindle.MapGen;

/// <summary>Seeded hashes of lattice points, from 0 to <see cref="Max"/>. Entries may repeat.</summary>
public sealed class PermutationTable
{
    private readonly int[] m_Table;

    /// <param name="size">A power of two.</param>
    public PermutationTable(int size, int max, int seed)
    {
        m_Table = new int[size];
        Max = Math.Max(1, max);
        Build(seed);
    }

    public int Size => m_Table.Length;

    public int Seed { get; private set; }

    public int Max { get; }

    /// <summary>Takes a hash to the range 0 to 1.</summary>
    public float Inverse => 1f / Max;

    public int Wrap => Size - 1;

    public int this[int i] => Entry(i) & Max;

    public int this[int i, int j] => Entry(Entry(i) + j) & Max;

    public void Build(int seed)
    {
        Seed = seed;
        var random = new Random(seed);
        for (int i = 0; i < m_Table.Length; i++)
            m_Table[i] = random.Next();
    }

    private int Entry(int index) => m_Table[index & Wrap];
}
