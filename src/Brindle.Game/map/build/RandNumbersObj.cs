namespace Brindle.Map;

/// <summary>Deals the numbers that vary the scenery: a seed for each cell, and a deck of mountain models.</summary>
public sealed class RandNumbersObj(uint seed)
{
    private const int GridSeedLimit = 999999;

    private readonly Dictionary<int3, int> m_GridSeeds = [];
    private Queue<int> m_QueueSeeds = [];
    private int2 m_QueueInitRange = new(0, 9);
    private Xorshift m_Rng = new(seed);

    public void CreateGridSeeds(int2 gridSize)
    {
        m_GridSeeds.Clear();
        foreach (int3 key in HexGrid.Keys(gridSize))
            m_GridSeeds[key] = m_Rng.NextInt(GridSeedLimit);
    }

    /// <summary>A cell's seed; 0 for a key that has none.</summary>
    public int GetGridSeed(int3 key) => m_GridSeeds.GetValueOrDefault(key);

    /// <summary>Shuffles a deck with as many values, counted from 0, as the range is long.</summary>
    public void CreateRandQueueSeeds(int2 range)
    {
        m_QueueInitRange = range;
        uint[] sortKeys = [.. Enumerable.Range(0, Math.Abs(range.y - range.x)).Select(_ => m_Rng.NextUInt())];
        m_QueueSeeds = new Queue<int>(Enumerable.Range(0, sortKeys.Length).OrderBy(value => sortKeys[value]));
    }

    /// <summary>The next card; a spent deck is shuffled again.</summary>
    public int GetQueueSeed()
    {
        if (m_QueueSeeds.Count == 0)
            CreateRandQueueSeeds(m_QueueInitRange);
        return m_QueueSeeds.Dequeue();
    }
}
