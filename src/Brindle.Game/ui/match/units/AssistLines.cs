/*
 * Keeps a pooled line for each pairing of fight, source and unit type, fed by the assist events
 * that reach Update. New helpers go through Add; Update and RemoveAll both take lines away through
 * Remove, so a line leaves the dictionary as it is handed back for reuse.
 */
namespace Brindle.UI.Match;

/// <summary>The lines from helping alphas and dens to the fights next door.</summary>
internal sealed class AssistLines(RegionMapSystem map)
{
    private readonly Dictionary<(int3 Fight, int3 Source, CombatUnitType Unit), CombatAssistLineController>
        m_Lines = [];

    /// <summary>Adds a line for each new helper, and removes those of alphas that have left.</summary>
    public void Update(GSSUpdateCombatAssistEvent help)
    {
        foreach (CombatAssistLineData helper in help.linesData)
        {
            // An unset entry is looked up under the alpha's key alone, so a den's line stays until
            // RemoveAll.
            if (!helper.isSet)
                Remove((help.territoryIndex, helper.sourceIndex, CombatUnitType.Fighter));
            else if (helper.combatUnit.type != CombatUnitType.Predator)
                Add(help.territoryIndex, help.targetPosition, helper);
        }
    }

    public void RemoveAll(int3 fight)
    {
        // The keys are copied first, because Remove changes the dictionary that the query reads.
        foreach ((int3, int3, CombatUnitType) key in m_Lines.Keys.Where(key => key.Fight == fight).ToArray())
            Remove(key);
    }

    private void Add(int3 fight, Vector3 target, CombatAssistLineData helper)
    {
        CombatUnitType unit = helper.combatUnit.type;
        // A repeated event leaves a drawn line alone. When no line is to be had, nothing is
        // stored, so a later event tries again.
        if (m_Lines.ContainsKey((fight, helper.sourceIndex, unit))
            || ReusableAssets.GetAsset<CombatAssistLineController>() is not { } line)
        {
            return;
        }

        m_Lines[(fight, helper.sourceIndex, unit)] = line;
        line.Setup(
            helper.combatUnit.position + UICombatUnits.Lift(unit),
            target + UICombatUnits.Lift(CombatUnitType.Fighter),
            helper,
            delay: unit == CombatUnitType.Fighter && map.ViewOf(helper.sourceIndex).InCombat);
    }

    private void Remove((int3, int3, CombatUnitType) key)
    {
        if (m_Lines.Remove(key, out CombatAssistLineController? line))
            line.Hide(andRecycle: true);
    }
}
