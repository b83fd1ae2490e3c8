/*
 * Gives each upgrade that acts on the whole match an action that edits the tuning table.
 * UpgradeCatalogue.ToEntry calls Of once per entry and wraps the result as the entry's eval, and
 * Metadata_UpgradeData.Unlock(string) runs that at purchase. The private methods build actions for
 * upgrades that share a pattern. The effects add to or subtract from what the table holds, so they
 * stack, and running one twice would count it twice. That is why InitRuntimeData restores the
 * bought flags of a saved match without running any of them.
 */
using static Brindle.Data.EUpgrades;
using Effect = System.Action<Brindle.Data.Metadata_InitialData>;

namespace Brindle.Data;

/// <summary>What buying each upgrade does to the match's tuning table, at once and for good.</summary>
internal static class GlobalEffects
{
    /// <summary>
    /// Looking up an effect changes nothing; the table is touched when the returned action runs. An
    /// upgrade without an arm, such as unlock_combat or migration_1, gives null, which leaves its
    /// eval null. The growth upgrades act twice: growth_grassland_1 takes 3 resistances here at
    /// purchase, while LocalEffects raises the growth rate later, territory by territory. The three
    /// grassland tiers together take 3 + 3 + 4 = 10 resistances.
    /// </summary>
    public static Effect? Of(EUpgrades upgrade) => upgrade switch
    {
        growth_grassland_1 => t => t.resistances -= 3,
        growth_grassland_2 => t => t.resistances -= 3,
        growth_grassland_3 => t => t.resistances -= 4,
        growth_tundra_1 => t => t.resistances -= 3,
        growth_tundra_2 => t => t.resistances -= 3,
        growth_tundra_3 => t => t.resistances -= 4,
        growth_desert_1 => t => t.resistances -= 3,
        growth_desert_2 => t => t.resistances -= 3,
        growth_desert_3 => t => t.resistances -= 4,
        growth_mountain_1 => t => t.resistances -= 3,
        growth_mountain_2 => t => t.resistances -= 3,
        growth_mountain_3 => t => t.resistances -= 4,
        growth_empty_1 => t => t.resistances -= 2,
        growth_empty_2 => t => t.resistances -= 2,
        growth_empty_3 => t => t.resistances -= 3,
        growth_forest_1 => t => t.resistances -= 2,
        growth_forest_2 => t => t.resistances -= 2,
        growth_forest_3 => t => t.resistances -= 3,
        growth_jungle_1 => t => t.resistances -= 3,
        growth_jungle_2 => t => t.resistances -= 2,
        growth_jungle_3 => t => t.resistances -= 3,
        growth_river_1 => t => t.resistances -= 3,
        growth_river_2 => t => t.resistances -= 2,
        growth_river_3 => t => t.resistances -= 3,
        unlock_defenses => DelayDanger(3),
        delay_dangerous_1 => DelayDanger(4),
        delay_dangerous_2 => DelayDanger(5),
        delay_dangerous_3 => DelayDanger(7),
        delay_dangerous_4 => DelayDanger(8),
        reduce_predator_spawn_1 => SlowPredatorSpread(4, 4),
        reduce_predator_spawn_2 => SlowPredatorSpread(6, 6),
        reduce_predator_spawn_3 => SlowPredatorSpread(8, 10),
        reduce_predator_spawn_4 => SlowPredatorSpread(8, 10),
        unit_strength_1 => Training(t => t.fighter_base_strength += 1),
        unit_strength_2 => Training(t => t.fighter_base_strength += 1),
        unit_strength_3 => Training(t => t.fighter_base_strength += 1),
        unit_defense_1 => Training(t => t.fighter_base_defense += 3),
        unit_defense_2 => Training(t => t.fighter_base_defense += 1),
        unit_defense_3 => Training(t => t.fighter_base_defense += 1),
        movement_1 => Training(t => t.fighter_movement -= 1),
        movement_2 => Training(t => t.fighter_movement -= 1),
        movement_3 => Training(t => t.fighter_movement -= 2),
        fighter_assist_1 => Training(t => t.fighter_assist_bonus += 1),
        fighter_assist_2 => Training(t => t.fighter_assist_bonus += 1),
        movement_river_1 => Training(t => t.fighter_movement_river_penalty -= 2),
        movement_river_2 => Training(t => t.fighter_movement_river_penalty -= 2),
        movement_forest_1 => Training(t => t.fighter_movement_forest_penalty -= 2),
        movement_forest_2 => Training(t => t.fighter_movement_forest_penalty -= 2),
        movement_jungle_1 => Training(t => t.fighter_movement_jungle_penalty -= 2),
        movement_jungle_2 => Training(t => t.fighter_movement_jungle_penalty -= 2),
        movement_mountain_1 => Training(EaseAllTerrain(2)),
        movement_mountain_2 => Training(EaseAllTerrain(2)),
        den_assist_1 => Training(t => t.den_assist_bonus += 1),
        den_assist_2 => Training(t => t.den_assist_bonus += 1),
        growth_all_1 => t => t.resistances -= 4,
        growth_all_2 => t => t.resistances -= 4,
        growth_all_3 => t => t.resistances -= 6,
        unlock_resistances => t => t.resistance_rate += 0.1f,
        resistances_1 => t => t.resistance_rate += 0.1f,
        resistances_2 => t => t.resistance_rate += 0.1f,
        resistances_3 => t => t.resistance_rate += 0.2f,
        resistance_boost_1 => t => t.resistances += 20,
        resistance_boost_2 => t => t.resistances += 20,
        fighter_1 => t => t.resistances -= 2,
        fighter_2 => t => t.resistances -= 10,
        fighter_3 => t => t.resistances -= 10,
        fighter_4 => t => t.resistances -= 10,
        fighter_5 => t => t.resistances -= 10,
        fighter_6 => t => t.resistances -= 10,
        den_1 => t => t.resistances -= 10,
        den_2 => t => t.resistances -= 10,
        den_3 => t => t.resistances -= 10,
        den_4 => t => t.resistances -= 10,
        den_5 => t => t.resistances -= 10,
        den_6 => t => t.resistances -= 10,
        _ => null,
    };

    /// <summary>An improvement to alphas or dens, paid for in resistances according to the difficulty.</summary>
    private static Effect Training(Effect improvement) => t =>
    {
        improvement(t);
        // The penalty is read from the table when the upgrade is bought, and charged once per
        // purchase: all three unit_strength tiers cost three penalties.
        t.resistances -= t.upgrade_resistance_penalty;
    };

    /// <summary>
    /// Both ends of the range move by the same amount, so its width stays as it was. The steps add
    /// up over the chain: unlock_defenses and delay_dangerous_1 move both ends by 3 + 4 = 7, and
    /// all five upgrades by 27.
    /// </summary>
    private static Effect DelayDanger(float steps) => t =>
    {
        t.territory_min_time_dangerous += steps;
        t.territory_max_time_dangerous += steps;
    };

    /// <summary>
    /// The two ends can move by different amounts. Tiers 1 and 2 shift the range whole, while tiers
    /// 3 and 4 also widen it by 2 each. All four together add 4 + 6 + 8 + 8 = 26 to the minimum and
    /// 30 to the maximum.
    /// </summary>
    private static Effect SlowPredatorSpread(float minSteps, float maxSteps) => t =>
    {
        t.predator_adjacent_spawn_min += minSteps;
        t.predator_adjacent_spawn_max += maxSteps;
    };

    /// <summary>
    /// Serves the movement_mountain upgrades, which ease all four terrains and not just mountains.
    /// They stack with the upgrades for a single terrain: both river tiers and both mountain tiers
    /// take 2 + 2 + 2 + 2 = 8 off the river penalty. The mountain penalty has no upgrade of its own
    /// here, so it falls by 4 at most.
    /// </summary>
    private static Effect EaseAllTerrain(float steps) => t =>
    {
        t.fighter_movement_mountain_penalty -= steps;
        t.fighter_movement_river_penalty -= steps;
        t.fighter_movement_jungle_penalty -= steps;
        t.fighter_movement_forest_penalty -= steps;
    };
}
