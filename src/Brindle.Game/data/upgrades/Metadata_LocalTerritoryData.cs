/*
 * Holds the numbers that local upgrades adjust for one territory. Init must run before any upgrade
 * is applied, because the edits in LocalEffects are relative to its starting values. As a mutable
 * struct it is copied on assignment, so a change to a copy has to be stored back.
 */
namespace Brindle.Data;

/// <summary>One territory's own rates and delays, which upgrades change as they take hold there.</summary>
public record struct Metadata_LocalTerritoryData
{
    public float pop_growth_rate;
    public float pop_growth_rate_grassland;
    public float pop_growth_rate_tundra;
    public float pop_growth_rate_desert;
    public float pop_growth_rate_mountain;
    public float pop_growth_rate_empty;
    public float pop_growth_rate_forest;
    public float pop_growth_rate_jungle;
    public float pop_growth_rate_river;
    public float migrating_threshold;
    public float migrating_threshold_2;
    public float migrating_max;
    public float upgrade_delay;
    public float intelligence_rate;
    public float upgrade_delay_empty;
    public float upgrade_delay_forest;
    public float upgrade_delay_jungle;
    public float upgrade_delay_river;
    public float migration_start_population;

    /// <summary>Sets the starting values, the same on all three difficulties.</summary>
    public void Init(DifficultyLevel difficulty)
    {
        // A number that names no difficulty leaves the present values untouched.
        if (!Enum.IsDefined(difficulty))
            return;
        // Replaces the whole struct: fields not listed, such as intelligence_rate and the growth
        // rates by biome, return to 0, and earlier upgrade effects are dropped.
        this = new Metadata_LocalTerritoryData
        {
            pop_growth_rate = 1.004f,
            migrating_threshold = 0.07f,
            migrating_threshold_2 = 0.09f,
            migrating_max = 2,
            upgrade_delay = 1,
            upgrade_delay_empty = 19,
            upgrade_delay_forest = 19,
            upgrade_delay_jungle = 19,
            upgrade_delay_river = 19,
            migration_start_population = 200,
        };
    }
}
