/*
 * Draws a number of seeds, then places them one by one on free cells, in the rule's outermost rows
 * if it is banded or anywhere otherwise. A drawn cell may be pushed into a corner of the grid
 * before it is claimed and recorded as a source for the biome's later growth.
 */
namespace Brindle.MapGen;

/// <summary>Scatters the cells that one biome starts from, and stops early when there is no room for another.</summary>
internal sealed class JobSetTerritorySeedsData(TerritoryBiomeRule rule, uint seed, BiomeLayout layout) : IJob
{
    private readonly int3[] m_Corners = CornersOf(layout.GridSize);
    /// <summary>
    /// Copied at construction, so it may hold cells that are no longer free when the job runs;
    /// look-ups in Free decide.
    /// </summary>
    private readonly List<int3> m_Candidates = [.. layout.FreeInCellOrder];
    private Xorshift m_Random = new(seed);

    public void Execute()
    {
        // The + 1 lets the upper end of the range be drawn too.
        int count = m_Random.NextInt(rule.rangeOfScatter.x, rule.rangeOfScatter.y + 1);
        for (int placed = 0; placed < count;)
        {
            if ((rule.IsBanded ? DrawOnRow(RowOfSeed(placed)) : DrawAnywhere()) is not int3 drawn)
                return;
            // A failed attempt does not count, so the same seed is drawn again.
            if (TryPlace(Push2CornerIfNeeded(drawn)))
                placed++;
        }
    }

    private static int3[] CornersOf(int2 grid)
    {
        int2[] offsets = [new(0, 0), new(grid.x - 1, 0), new(0, grid.y - 1), new(grid.x - 1, grid.y - 1)];
        return Array.ConvertAll(offsets, HexGrid.OffsetOddR2CubeCoords);
    }

    /// <summary>
    /// Gives up only when no candidate could land; otherwise a draw may still hit a taken cell,
    /// which TryPlace turns down.
    /// </summary>
    private int3? DrawAnywhere() =>
        m_Candidates.Exists(CanLand) ? m_Candidates[m_Random.NextInt(m_Candidates.Count)] : null;

    /// <summary>One seed goes to each outermost row; a coin decides for the rest.</summary>
    private int RowOfSeed(int placed) => placed == 0 || (placed > 1 && m_Random.NextBool())
        ? rule.bottomIndexConstraintRange.x
        : rule.topIndexConstraintRange.y;

    private int3? DrawOnRow(int row)
    {
        // Without this check, a row with no free cell would keep the loop below drawing for ever.
        if (!m_Candidates.Exists(cell => cell.z == row && CanLand(cell)))
            return null;
        while (true)
        {
            int3 cell = HexGrid.OffsetOddR2CubeCoords(new int2(m_Random.NextInt(layout.GridSize.x), row));
            if (layout.Free.Contains(cell))
                return cell;
        }
    }

    /// <summary>
    /// Tests where the seed would end up, since a free cell may be pushed to a corner already
    /// taken.
    /// </summary>
    private bool CanLand(int3 cell) => layout.Free.Contains(Push2CornerIfNeeded(cell));

    // A seed beside a corner of the grid would wall that corner off.
    private int3 Push2CornerIfNeeded(int3 cell) =>
        m_Corners.FirstOrDefault(corner => HexGrid.Distance(corner, cell) == 1, cell);

    private bool TryPlace(int3 cell)
    {
        if (!layout.Free.Contains(cell))
            return false;
        layout.Claim(cell, rule, m_Random);
        layout.SourcesOf(rule.type).Add(cell);
        m_Candidates.TakeSwappingBack(m_Candidates.IndexOf(cell));
        return true;
    }
}
