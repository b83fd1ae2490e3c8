/*
 * Defines the upgrades as a table of rows and turns them into the entries that a match works with.
 * Metadata_UpgradeData calls Entries once when it is built, and ToEntry joins each row to its
 * effects from GlobalEffects and LocalEffects. A row's position must equal the number of its
 * EUpgrades member, because SlotOf indexes the table by that number and Metadata_UpgradeData finds
 * bought upgrades the same way. Inserting or moving a row therefore means changing the enum to
 * match. The rows are shared by all matches, while the entries are made anew for each.
 */
using static Brindle.Data.EEvolutionUpgrades;
using static Brindle.Data.EUpgrades;

namespace Brindle.Data;

/// <summary>What each upgrade costs, what it needs and where it acts.</summary>
public static class UpgradeCatalogue
{
    /// <summary>
    /// Gives the bare flag in the rows a readable name. It only fills upgrade_delay and does not
    /// decide whether an upgrade is queued: unlock_speed lacks it, yet has a local effect and goes
    /// through the territories' queues.
    /// </summary>
    private const bool Delayed = true;

    /// <summary>The id, the price in DNA and the upgrade needed first, in the order of the ids.</summary>
    private static readonly Row[] s_Rows =
    [
        new(unlock_growth, 2, none, Delayed),
        new(growth_grassland_1, 3, unlock_growth, Delayed, Grassland, Slot: FirstEvolution),
        new(growth_grassland_2, 8, growth_grassland_1, Delayed, Grassland),
        new(growth_grassland_3, 10, growth_grassland_2, Delayed, Grassland),
        new(growth_tundra_1, 3, unlock_growth, Delayed, Tundra, Slot: FirstEvolution),
        new(growth_tundra_2, 8, growth_tundra_1, Delayed, Tundra),
        new(growth_tundra_3, 10, growth_tundra_2, Delayed, Tundra),
        new(growth_desert_1, 3, unlock_growth, Delayed, Desert, Slot: FirstEvolution),
        new(growth_desert_2, 8, growth_desert_1, Delayed, Desert),
        new(growth_desert_3, 10, growth_desert_2, Delayed, Desert),
        new(growth_mountain_1, 3, unlock_growth, Delayed, Mountain, Slot: FirstEvolution),
        new(growth_mountain_2, 8, growth_mountain_1, Delayed, Mountain),
        new(growth_mountain_3, 10, growth_mountain_2, Delayed, Mountain),
        new(growth_empty_1, 3, unlock_growth, Delayed),
        new(growth_empty_2, 8, growth_empty_1, Delayed),
        new(growth_empty_3, 10, growth_empty_2, Delayed),
        new(growth_forest_1, 3, unlock_growth, Delayed, Forest, Slot: FirstEvolution),
        new(growth_forest_2, 8, growth_forest_1, Delayed, Forest),
        new(growth_forest_3, 10, growth_forest_2, Delayed, Forest),
        new(growth_jungle_1, 3, unlock_growth, Delayed, Jungle, Slot: FirstEvolution),
        new(growth_jungle_2, 8, growth_jungle_1, Delayed, Jungle),
        new(growth_jungle_3, 10, growth_jungle_2, Delayed, Jungle),
        new(growth_river_1, 3, unlock_growth, Delayed, River, Slot: FirstEvolution),
        new(growth_river_2, 8, growth_river_1, Delayed, River),
        new(growth_river_3, 10, growth_river_2, Delayed, River),
        new(intelligence_1, 8, none, Delayed, Slot: FinalEvolution),
        new(intelligence_2, 10, intelligence_1, Delayed),
        new(intelligence_3, 12, intelligence_2, Delayed),
        new(intelligence_4, 15, intelligence_3, Delayed),
        new(intelligence_5, 15, intelligence_4, Delayed),
        new(intelligence_boost_1, 15, intelligence_2, Delayed),
        new(intelligence_boost_2, 15, intelligence_boost_1, Delayed),
        new(unlock_speed, 2, none),
        new(speed_all_1, 5, unlock_speed, Delayed),
        new(speed_all_2, 10, speed_all_1, Delayed),
        new(speed_all_3, 15, speed_all_2, Delayed),
        new(speed_empty_1, 3, unlock_speed, Delayed),
        new(speed_empty_2, 8, speed_empty_1, Delayed),
        new(speed_empty_3, 10, speed_empty_2, Delayed),
        new(speed_forest_1, 3, unlock_speed, Delayed),
        new(speed_forest_2, 8, speed_forest_1, Delayed),
        new(speed_forest_3, 10, speed_forest_2, Delayed),
        new(speed_jungle_1, 3, unlock_speed, Delayed),
        new(speed_jungle_2, 8, speed_jungle_1, Delayed),
        new(speed_jungle_3, 10, speed_jungle_2, Delayed),
        new(speed_river_1, 3, unlock_speed, Delayed),
        new(speed_river_2, 8, speed_river_1, Delayed),
        new(speed_river_3, 10, speed_river_2, Delayed),
        new(migration_1, 3, none, Delayed),
        new(migration_2, 8, migration_1, Delayed),
        new(migration_3, 10, migration_2, Delayed),
        new(migration_4, 12, migration_3, Delayed),
        new(unlock_defenses, 2, none),
        new(delay_dangerous_1, 3, unlock_defenses),
        new(delay_dangerous_2, 5, delay_dangerous_1),
        new(delay_dangerous_3, 8, delay_dangerous_2),
        new(delay_dangerous_4, 12, delay_dangerous_3),
        new(reduce_predator_spawn_1, 3, unlock_defenses),
        new(reduce_predator_spawn_2, 5, reduce_predator_spawn_1),
        new(reduce_predator_spawn_3, 8, reduce_predator_spawn_2),
        new(reduce_predator_spawn_4, 12, reduce_predator_spawn_3),
        new(unlock_combat, 2, none),
        new(unit_strength_1, 3, unlock_combat, Slot: SecondEvolution),
        new(unit_strength_2, 8, unit_strength_1),
        new(unit_strength_3, 10, unit_strength_2),
        new(unit_defense_1, 15, unlock_combat, Slot: SecondEvolution),
        new(unit_defense_2, 8, unit_defense_1),
        new(unit_defense_3, 10, unit_defense_2),
        new(movement_1, 3, unlock_combat, Slot: SecondEvolution),
        new(movement_2, 8, movement_1),
        new(movement_3, 10, movement_2),
        new(fighter_assist_1, 3, unlock_combat),
        new(fighter_assist_2, 8, fighter_assist_1),
        new(movement_river_1, 3, unlock_combat),
        new(movement_river_2, 8, movement_river_1),
        new(movement_forest_1, 3, unlock_combat),
        new(movement_forest_2, 8, movement_forest_1),
        new(movement_jungle_1, 3, unlock_combat),
        new(movement_jungle_2, 8, movement_jungle_1),
        new(movement_mountain_1, 10, unlock_combat),
        new(movement_mountain_2, 15, movement_mountain_1),
        new(den_assist_1, 3, unlock_combat),
        new(den_assist_2, 8, den_assist_1),
        new(growth_all_1, 5, none) { AnyOf = SecondBiomeTiers },
        new(growth_all_2, 10, growth_all_1) { AnyOf = ThirdBiomeTiers },
        new(growth_all_3, 15, growth_all_2),
        new(unlock_resistances, 2, none),
        new(resistances_1, 10, unlock_resistances),
        new(resistances_2, 10, resistances_1),
        new(resistances_3, 12, resistances_2),
        new(resistance_boost_1, 15, resistances_1),
        new(resistance_boost_2, 15, resistance_boost_1),
        new(fighter_1, 5, none),
        new(fighter_2, 5, fighter_1),
        new(fighter_3, 5, fighter_2),
        new(fighter_4, 10, fighter_3),
        new(fighter_5, 15, fighter_4),
        new(fighter_6, 20, fighter_5),
        new(den_1, 5, none),
        new(den_2, 5, den_1),
        new(den_3, 5, den_2),
        new(den_4, 10, den_3),
        new(den_5, 15, den_4),
        new(den_6, 20, den_5),
    ];

    /// <summary>
    /// Also the first number past the valid ids, given that the rows follow the enum without gaps
    /// from 0.
    /// </summary>
    public static int Count => s_Rows.Length;

    /// <summary>
    /// One of these is enough for growth_all_1, which has no other prerequisite: growth_desert_2
    /// opens it, while growth_forest_2 does not. This is a property because static field
    /// initialisers run in textual order; a field declared here would still be null while s_Rows
    /// above is being filled.
    /// </summary>
    private static EUpgrades[] SecondBiomeTiers =>
        [growth_grassland_2, growth_tundra_2, growth_desert_2, growth_mountain_2];

    /// <summary>
    /// Needed in addition to growth_all_1, so growth_all_2 asks for that upgrade and any one of
    /// these four.
    /// </summary>
    private static EUpgrades[] ThirdBiomeTiers =>
        [growth_grassland_3, growth_tundra_3, growth_desert_3, growth_mountain_3];

    /// <summary>
    /// A habitat is written as what it leaves out, so each biome lists the other three. A biome
    /// missing from a list is let through: a new Biome member would have to be added to all four,
    /// or it would receive every one of these upgrades. Like the arrays above, these are properties
    /// so that they have their values when s_Rows is filled.
    /// </summary>
    private static Habitat Grassland => new(NotBiomes: [Biome.TUNDRA, Biome.DESERT, Biome.MOUNTAIN]);
    private static Habitat Tundra => new(NotBiomes: [Biome.GRASSLAND, Biome.DESERT, Biome.MOUNTAIN]);
    private static Habitat Desert => new(NotBiomes: [Biome.GRASSLAND, Biome.TUNDRA, Biome.MOUNTAIN]);
    private static Habitat Mountain => new(NotBiomes: [Biome.GRASSLAND, Biome.TUNDRA, Biome.DESERT]);
    /// <summary>
    /// The terrain habitats name just the other two terrains, since Metadata_UpgradeData.Reaches
    /// turns Terrain.NONE away whenever the list is not empty. They set no biome limit: a river
    /// territory in the tundra refuses growth_forest_1 but takes growth_river_1.
    /// </summary>
    private static Habitat Forest => new(NotTerrains: [Terrain.JUNGLE, Terrain.RIVER]);
    private static Habitat Jungle => new(NotTerrains: [Terrain.FOREST, Terrain.RIVER]);
    private static Habitat River => new(NotTerrains: [Terrain.FOREST, Terrain.JUNGLE]);

    /// <summary>New entries for one match, their global effects bound to its tuning table.</summary>
    public static IEnumerable<UpgradeData> Entries(SimulationDataObject match) =>
        s_Rows.Select(row => ToEntry(row, match));

    /// <summary>
    /// The cast turns a negative number into a very large one, so a single comparison checks both
    /// ends. With 104 rows, 103 passes, while 104 and -1 fail. SlotOf relies on this before it
    /// indexes the table.
    /// </summary>
    public static bool Contains(EUpgrades upgrade) => (uint)upgrade < Count;

    /// <summary>The evolution slot that an upgrade can fill; none for an unknown upgrade.</summary>
    public static EEvolutionUpgrades SlotOf(EUpgrades upgrade) => Contains(upgrade) ? s_Rows[(int)upgrade].Slot : None;

    /// <summary>Whether an id names an upgrade that can wait in a territory's queue.</summary>
    public static bool IsQueueable(string? id) =>
        Enum.TryParse(id, out EUpgrades upgrade) && id == upgrade.ToString() && LocalEffects.Of(upgrade) is not null;

    /// <summary>
    /// For growth_grassland_2 this gives a cost of 8, growth_grassland_1 as the one dependency, no
    /// alternatives, and the other three biomes as excluded. Both dependency arrays are empty
    /// rather than null when there is nothing to list, because IsReady reads their lengths. The
    /// global effect is looked up now, but the tuning table is fetched when eval runs, so a
    /// purchase edits the table the match has at that moment. The bought flag stays false here;
    /// InitRuntimeData sets it on the match's copies.
    /// </summary>
    private static UpgradeData ToEntry(Row row, SimulationDataObject match) => new()
    {
        upgrade_id = row.Id.ToString(),
        cost = row.Cost,
        dependencies = row.Needs == none ? [] : [row.Needs.ToString()],
        or_dependencies = [.. row.AnyOf.Select(id => id.ToString())],
        upgrade_delay = row.Delay,
        evolution_seed = row.Slot,
        excluded_biomes = row.Only.NotBiomes?.Select(biome => (int)biome).ToArray(),
        excluded_terrains = row.Only.NotTerrains?.Select(terrain => (int)terrain).ToArray(),
        eval = GlobalEffects.Of(row.Id) is { } effect ? () => effect(match.GetData()) : null,
        eval_local = LocalEffects.Of(row.Id),
    };

    /// <summary>
    /// The default value has both lists null, which passes through to the entry and means no limit,
    /// so rows without a habitat, such as growth_empty_1, reach every territory. If both lists were
    /// given, a territory would have to pass both.
    /// </summary>
    private readonly record struct Habitat(Biome[]? NotBiomes = null, Terrain[]? NotTerrains = null);

    /// <summary>
    /// Needs holds a single prerequisite, with none for a row that opens a chain; alternatives go
    /// in AnyOf.
    /// </summary>
    private sealed record Row(
        EUpgrades Id,
        int Cost,
        EUpgrades Needs,
        bool Delay = false,
        Habitat Only = default,
        EEvolutionUpgrades Slot = None)
    {
        /// <summary>
        /// Kept out of the parameter list because an optional array parameter can default only to
        /// null. Starting empty lets ToEntry read it for every row without a null check.
        /// </summary>
        public EUpgrades[] AnyOf { get; init; } = [];
    }
}
