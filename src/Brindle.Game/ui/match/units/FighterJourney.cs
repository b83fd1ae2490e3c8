namespace Brindle.UI.Match;

/// <summary>Sends an alpha to another territory, which costs steps and no DNA.</summary>
public static class FighterJourney
{
    private static readonly int3 s_Stock = new(10, 10, 10);
    private static readonly int3 s_Nowhere = new(-1, -1, -1);

    /// <summary>Redirects the alpha that stands on, or is heading for, a territory.</summary>
    /// <returns>The steps it will take; none, with nothing changed, when there is no alpha or no way.</returns>
    public static int? Begin(RegionMapSystem map, Metadata_InitialData table, int3 from, int3 to)
    {
        TerritoryData origin = map[from];
        if (origin is { existsFighter: false, isCoolingDown: false })
            return null;

        // One that has not arrived yet pays from where it first set out, and the steps it has waited are lost.
        int3 setOut = origin.isCoolingDown ? origin.movingOrigin : from;
        int? cost = setOut == s_Stock
            ? (int)table.fighter_spawn_delay
            : PathCost(map, setOut == s_Nowhere ? from : setOut, to);
        if (cost is not { } steps)
            return null;

        if (origin.isCoolingDown)
            map[from] = origin with { movingOrigin = s_Nowhere };
        map[to] = map[to] with { movingOrigin = setOut };
        map.MoveFighter(from, to, steps);
        return steps;
    }

    // The territory that is left counts too.
    private static int? PathCost(RegionMapSystem map, int3 from, int3 to) =>
        AStar.GetPath(map.m_NavGrid.GetNode(from), map.m_NavGrid.GetNode(to))?.Sum(node => (int)node.CostTo(node));
}
