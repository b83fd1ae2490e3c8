namespace Brindle.MapGen;

/// <summary>
/// Grows one biome from its seeds up to its share of the grid. The sources take turns, newest first, to claim a free
/// neighbour; once all are hemmed in, the cells they claimed become the next generation.
/// </summary>
internal sealed class JobSetRestTerritoryData(TerritoryBiomeRule rule, uint seed, BiomeLayout layout) : IJob
{
    private readonly List<int3> m_Sources = layout.SourcesOf(rule.type);
    private readonly List<int3> m_NewCells = [];
    private readonly List<int3> m_Neighbours = [];
    private Xorshift m_Random = new(seed);

    public void Execute()
    {
        int placed = m_Sources.Count;
        int turn = m_Sources.Count - 1;
        while (m_Sources.Count > 0)
        {
            if (TryGrowFrom(m_Sources[turn]))
                placed++;
            else
                Retire(turn);
            if (placed >= rule.TotalTerritories)
                return;
            turn = (turn > 0 ? turn : m_Sources.Count) - 1;
        }
    }

    private bool TryGrowFrom(int3 source)
    {
        m_Neighbours.Clear();
        HexGrid.GetNeighbors(source, m_Neighbours, layout.Free);
        if (m_Neighbours.Count == 0)
            return false;
        int3 cell = m_Neighbours[m_Random.NextInt(m_Neighbours.Count)];
        layout.Claim(cell, rule, m_Random);
        m_NewCells.Add(cell);
        return true;
    }

    private void Retire(int turn)
    {
        m_Sources.RemoveAt(turn);
        if (m_Sources.Count > 0)
            return;
        m_Sources.AddRange(m_NewCells.Count > 0 ? m_NewCells : BesideFirstFreeCell());
        m_NewCells.Clear();
    }

    /// <summary>
    /// Where a walled-in biome carries on: one cell, of any biome, next to free land; none if all is taken.
    /// </summary>
    private IEnumerable<int3> BesideFirstFreeCell() => layout.FreeInCellOrder.Take(1)
        .SelectMany(cell => Enumerable.Range(0, HexGrid.DirectionCount).Select(way => HexGrid.GetNeighbor(cell, way)))
        .Where(layout.Exists)
        .Take(1);
}
