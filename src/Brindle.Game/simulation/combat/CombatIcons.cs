namespace Brindle.Simulation;

/// <summary>Tells the HUD which units the rules have left on a territory.</summary>
public static class CombatIcons
{
    public static void Publish(TerritoryData territory) => EventBuffer.Publish(new GSSUpdateCombatIconsEvent
    {
        territoryIndex = territory.index,
        combatUnitsPosition = territory.GetCombatUnitData(),
        stage = territory.GetCombatStage(),
    });

    /// <summary>Publishes the units of every territory, as a continued match needs.</summary>
    public static void RegisterCombatIconsFromLoad(RegionMapSystem map)
    {
        foreach (int3 key in map.Cells)
            Publish(map[key]);
    }
}
