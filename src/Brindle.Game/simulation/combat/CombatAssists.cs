namespace Brindle.Simulation;

/// <summary>The help that a fight gets from the units around it, and the lines that show it.</summary>
public sealed class CombatAssists(RegionMapSystem map, Metadata_InitialData table)
{
    /// <summary>
    /// The bonus from neighbouring fighters that face no predator themselves; a line to each direction.
    /// </summary>
    public float FighterAssist(int3 key)
    {
        var lines = new CombatAssistLineData[HexGrid.DirectionCount];
        float bonus = 0f;
        for (int direction = 0; direction < lines.Length; direction++)
        {
            int3 source = HexGrid.GetNeighbor(key, direction);
            lines[direction].sourceIndex = source;
            if (map.GetData(source, out TerritoryData neighbour)
                && neighbour is { existsFighter: true, existsPredator: false })
            {
                bonus += table.fighter_assist_bonus;
                lines[direction] =
                    Line(source, CombatUnitType.Fighter, map.ViewOf(source).PropsLocator.FighterPosition);
            }
        }

        Publish(key, lines);
        return bonus;
    }

    /// <summary>The bonus from the dens on and next to a territory; their lines are packed from the first.</summary>
    public float DenAssist(int3 key)
    {
        var lines = new CombatAssistLineData[HexGrid.DirectionCount];
        float bonus = map[key].existsDen ? table.den_assist_bonus : 0f;
        int drawn = 0;
        foreach (TerritoryData neighbour in map.NeighboursOf(key))
        {
            if (!neighbour.existsDen)
                continue;
            bonus += table.den_assist_bonus;
            lines[drawn++] =
                Line(neighbour.index, CombatUnitType.Den, map.ViewOf(neighbour.index).PropsLocator.DenPosition);
        }

        if (drawn > 0)
            Publish(key, lines);
        return bonus;
    }

    private static CombatAssistLineData Line(int3 source, CombatUnitType type, Vector3 position) => new()
    {
        isSet = true,
        sourceIndex = source,
        combatUnit = new CombatUnitData { position = position, type = type },
    };

    private void Publish(int3 key, CombatAssistLineData[] lines) => EventBuffer.Publish(new GSSUpdateCombatAssistEvent
    {
        territoryIndex = key,
        targetPosition = map.ViewOf(key).PropsLocator.FighterPosition,
        linesData = lines,
    });
}
