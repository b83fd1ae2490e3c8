namespace Brindle.MapGen;

/// <summary>
/// A world while its biomes are being placed: which cells are still free and where each biome grows from.
/// </summary>
internal sealed class BiomeLayout(int2 gridSize, Dictionary<int3, TerritoryData> territories)
{
    private readonly int3[] m_Keys = HexGrid.Keys(gridSize);
    private readonly Dictionary<Biome, List<int3>> m_Sources = [];

    public int2 GridSize => gridSize;

    /// <summary>The cells without a biome that the running rule may take. Only for look-ups: it has no order.</summary>
    public HashSet<int3> Free { get; } = [.. territories.Keys];

    public IEnumerable<int3> FreeInCellOrder => m_Keys.Where(Free.Contains);

    public bool Exists(int3 key) => territories.ContainsKey(key);

    /// <summary>The cells that a biome grows from, oldest first.</summary>
    public List<int3> SourcesOf(Biome biome) =>
        m_Sources.TryGetValue(biome, out List<int3>? sources) ? sources : m_Sources[biome] = [];

    /// <summary>Runs a rule's job with the cells outside its bands, if it has any, held back.</summary>
    public void RunWithinBands(TerritoryBiomeRule rule, IJob job)
    {
        List<int3> withheld = [];
        if (rule.IsBanded)
            rule.GetRuledMap(Free, withheld, gridSize);
        job.Execute();
        Free.UnionWith(withheld);
    }

    /// <summary>Gives a free cell the rule's biome and a population limit, leaving the generator where it is.</summary>
    public void Claim(int3 cell, TerritoryBiomeRule rule, Xorshift random)
    {
        territories[cell] = territories[cell] with
        {
            biomeType = rule.type,
            populationLimit = random.PeekInt(rule.rangeOfPopulation.x, rule.rangeOfPopulation.y),
        };
        Free.Remove(cell);
    }
}
