/*
 * Builds the data objects of a match directly, so that tests can change, save and reload them
 * without running the game. The constructor first replaces the shared systems, then lays out the
 * territories, and then initialises the table, upgrades, events and history, which rely on one
 * another in that order. When a save is present, the new object takes its state from it, so making
 * a second MatchData is how tests continue a match.
 */
namespace Brindle.Tests.Game.Data;

/// <summary>The data of a match on a small island of every habitat, without its rules or its scene.</summary>
internal sealed class MatchData
{
    /// <summary>
    /// Four by two gives eight cells, one for each entry of s_Habitats. A larger grid would run
    /// past the end of that array in the constructor.
    /// </summary>
    public static readonly int2 Grid = new(4, 2);

    private static readonly (Biome Biome, Terrain Terrain)[] s_Habitats =
    [
        (Biome.GRASSLAND, Terrain.NONE), (Biome.GRASSLAND, Terrain.FOREST), (Biome.GRASSLAND, Terrain.RIVER),
        (Biome.DESERT, Terrain.NONE), (Biome.DESERT, Terrain.JUNGLE), (Biome.TUNDRA, Terrain.NONE),
        (Biome.TUNDRA, Terrain.FOREST), (Biome.MOUNTAIN, Terrain.NONE),
    ];

    public MatchData(DifficultyLevel difficulty = DifficultyLevel.MEDIUM)
    {
        // The systems come from a shared provider. Clearing it gives this match a map and history
        // of its own, while an earlier MatchData keeps the ones it holds.
        SystemProvider.Clear();
        Map = SystemProvider.GetSystem<RegionMapSystem>();
        // Reflection needs the property to keep a setter; removing it would fail here at run time,
        // not when compiling.
        typeof(RegionMapSystem).GetProperty(nameof(Map.GridSize))!.SetValue(Map, Grid);
        foreach ((int cell, int3 key) in Cells.Index())
            AddTerritory(key, s_Habitats[cell], difficulty);

        NewGame.SetDifficulty(difficulty);
        Table = Simulation.GetData();
        Table.InitRuntimeData(difficulty);
        Upgrades = new Metadata_UpgradeData(Simulation, Map);
        Upgrades.InitRuntimeData();
        Events = new Metadata_EventData(Simulation);
        History = SystemProvider.GetSystem<DominanceHistorySystem>();
        History.Init(Simulation);
    }

    public static string SavePath => Path.Combine(App.UserDirectory, "game_global_save.sav");

    public int3[] Cells { get; } = HexGrid.Keys(Grid);
    public NewGameData NewGame { get; } = new();
    public SimulationDataObject Simulation { get; } = new();
    public RegionMapSystem Map { get; }
    public Metadata_InitialData Table { get; }
    public Metadata_UpgradeData Upgrades { get; }
    public Metadata_EventData Events { get; }
    public DominanceHistorySystem History { get; }

    public void Buy(params string[] upgrades) => Array.ForEach(upgrades, Upgrades.Unlock);

    public void Save() => LoadSaveManager.SaveData(Table, Upgrades, Map, NewGame, Events);

    /// <summary>Runs an action and lists what it did to the table, such as "resistances-4 total_dna-10".</summary>
    public string ChangesBy(Action? action)
    {
        var keys = typeof(Metadata_InitialData).GetProperties().Where(key => key.PropertyType == typeof(float));
        // The list must be made before the action runs. A lazy query would read the old values
        // only afterwards and find no change at all.
        var before = keys.Select(key => (key, value: (float)key.GetValue(Table)!)).ToList();
        action?.Invoke();
        return string.Join(' ', before
            .Select(old => (old.key.Name, change: (float)old.key.GetValue(Table)! - old.value))
            .Where(key => key.change != 0f)
            .Select(key => $"{key.Name}{key.change:+0.###;-0.###}"));
    }

    private void AddTerritory(int3 key, (Biome Biome, Terrain Terrain) habitat, DifficultyLevel difficulty)
    {
        var values = new Metadata_LocalTerritoryData();
        values.Init(difficulty);
        // The three maps get the same keys in the order of Cells, so record 5 of a saved array
        // belongs to Cells[5].
        Map.territoryMetadata[key] = values;
        Map.upgradesList[key] = [];
        Map.m_UnmanageRegionMapper[key] =
            new() { index = key, biomeType = habitat.Biome, terrainType = habitat.Terrain, populationLimit = 7000 };
    }
}
