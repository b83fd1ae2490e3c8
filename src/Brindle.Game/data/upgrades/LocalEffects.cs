/*
 * Turns an upgrade into a function that takes a territory's values and returns them changed.
 * ChangeOf holds the table of edits, and Of wraps an edit so that callers work with plain values.
 * The catalogue stores the function as eval_local; a purchase then queues the upgrade's id on the
 * territories it reaches, and Metadata_UpgradeData.Unlock with territory data applies it. Having
 * an arm in ChangeOf is also what makes an upgrade queueable, since both the purchase and
 * UpgradeCatalogue.IsQueueable test for null.
 */
using static Brindle.Data.EUpgrades;

namespace Brindle.Data;

/// <summary>What each upgrade does to a territory's own values once it has taken hold there.</summary>
internal static class LocalEffects
{
    /// <summary>
    /// The values are a struct, so an edit must receive them by reference; an ordinary Action would
    /// change a copy and the result would be lost.
    /// </summary>
    private delegate void Change(ref Metadata_LocalTerritoryData values);

    public static Func<Metadata_LocalTerritoryData, Metadata_LocalTerritoryData>? Of(EUpgrades upgrade)
    {
        // The lookup happens here and not inside the returned function, so that an upgrade with no
        // local effect gives null at once, before anything is queued.
        if (ChangeOf(upgrade) is not { } change)
            return null;
        return values =>
        {
            // The parameter is this function's own copy of the struct. The caller's values stay as
            // they were, and the caller must store what is returned.
            change(ref values);
            return values;
        };
    }

    /// <summary>
    /// Most edits add or subtract and can come in any order, but the intelligence boosts multiply,
    /// so for them the order counts. From a rate of 0, intelligence_1 and intelligence_2 give 15,
    /// and a boost makes that 22.5; intelligence_3 afterwards gives 42.5. With intelligence_3
    /// before the boost, the result is 35 * 1.5 = 52.5.
    /// </summary>
    private static Change? ChangeOf(EUpgrades upgrade) => upgrade switch
    {
        unlock_growth => (ref v) => v.pop_growth_rate += 0.001f,
        growth_grassland_1 => (ref v) => v.pop_growth_rate_grassland += 0.003f,
        growth_grassland_2 => (ref v) => v.pop_growth_rate_grassland += 0.006f,
        growth_grassland_3 => (ref v) => v.pop_growth_rate_grassland += 0.009f,
        growth_tundra_1 => (ref v) => v.pop_growth_rate_tundra += 0.003f,
        growth_tundra_2 => (ref v) => v.pop_growth_rate_tundra += 0.006f,
        growth_tundra_3 => (ref v) => v.pop_growth_rate_tundra += 0.009f,
        growth_desert_1 => (ref v) => v.pop_growth_rate_desert += 0.003f,
        growth_desert_2 => (ref v) => v.pop_growth_rate_desert += 0.006f,
        growth_desert_3 => (ref v) => v.pop_growth_rate_desert += 0.009f,
        growth_mountain_1 => (ref v) => v.pop_growth_rate_mountain += 0.003f,
        growth_mountain_2 => (ref v) => v.pop_growth_rate_mountain += 0.006f,
        growth_mountain_3 => (ref v) => v.pop_growth_rate_mountain += 0.009f,
        growth_empty_1 => (ref v) => v.pop_growth_rate_empty += 0.002f,
        growth_empty_2 => (ref v) => v.pop_growth_rate_empty += 0.004f,
        growth_empty_3 => (ref v) => v.pop_growth_rate_empty += 0.006f,
        growth_forest_1 => (ref v) => v.pop_growth_rate_forest += 0.005f,
        growth_forest_2 => (ref v) => v.pop_growth_rate_forest += 0.004f,
        growth_forest_3 => (ref v) => v.pop_growth_rate_forest += 0.006f,
        growth_jungle_1 => (ref v) => v.pop_growth_rate_jungle += 0.005f,
        growth_jungle_2 => (ref v) => v.pop_growth_rate_jungle += 0.004f,
        growth_jungle_3 => (ref v) => v.pop_growth_rate_jungle += 0.006f,
        growth_river_1 => (ref v) => v.pop_growth_rate_river += 0.005f,
        growth_river_2 => (ref v) => v.pop_growth_rate_river += 0.004f,
        growth_river_3 => (ref v) => v.pop_growth_rate_river += 0.006f,
        intelligence_1 => (ref v) => v.intelligence_rate += 5,
        intelligence_2 => (ref v) => v.intelligence_rate += 10,
        intelligence_3 => (ref v) => v.intelligence_rate += 20,
        intelligence_4 => (ref v) => v.intelligence_rate += 40,
        intelligence_5 => (ref v) => v.intelligence_rate += 80,
        intelligence_boost_1 => (ref v) => v.intelligence_rate *= 1.5f,
        intelligence_boost_2 => (ref v) => v.intelligence_rate *= 1.5f,
        unlock_speed => ShortenAllDelays(3),
        speed_all_1 => ShortenAllDelays(3),
        speed_all_2 => ShortenAllDelays(7),
        speed_all_3 => ShortenAllDelays(12),
        speed_empty_1 => (ref v) => v.upgrade_delay_empty -= 3,
        speed_empty_2 => (ref v) => v.upgrade_delay_empty -= 7,
        speed_empty_3 => (ref v) => v.upgrade_delay_empty -= 11,
        speed_forest_1 => (ref v) => v.upgrade_delay_forest -= 1,
        speed_forest_2 => (ref v) => v.upgrade_delay_forest -= 3,
        speed_forest_3 => (ref v) => v.upgrade_delay_forest -= 5,
        speed_jungle_1 => (ref v) => v.upgrade_delay_jungle -= 1,
        speed_jungle_2 => (ref v) => v.upgrade_delay_jungle -= 3,
        speed_jungle_3 => (ref v) => v.upgrade_delay_jungle -= 5,
        speed_river_1 => (ref v) => v.upgrade_delay_river -= 1,
        speed_river_2 => (ref v) => v.upgrade_delay_river -= 3,
        speed_river_3 => (ref v) => v.upgrade_delay_river -= 5,
        migration_1 => (ref v) => v.migrating_threshold -= 0.0084f,
        migration_2 => (ref v) => v.migrating_threshold -= 0.0084f,
        migration_3 => (ref v) => v.migrating_threshold -= 0.0084f,
        migration_4 => (ref v) => v.migrating_threshold -= 0.01f,
        growth_all_1 => (ref v) => v.pop_growth_rate += 0.006f,
        growth_all_2 => (ref v) => v.pop_growth_rate += 0.008f,
        growth_all_3 => (ref v) => v.pop_growth_rate += 0.01f,
        _ => null,
    };

    /// <summary>
    /// Lowers the four terrain delays but not upgrade_delay itself. From the starting 19,
    /// unlock_speed brings each to 16 and speed_all_1 to 13. The speed upgrades for a single
    /// terrain subtract from the same fields, so the two kinds add up.
    /// </summary>
    private static Change ShortenAllDelays(float steps) => (ref v) =>
    {
        v.upgrade_delay_empty -= steps;
        v.upgrade_delay_forest -= steps;
        v.upgrade_delay_jungle -= steps;
        v.upgrade_delay_river -= steps;
    };
}
