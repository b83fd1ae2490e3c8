/*
 * Builds a globalSave from the live match by copying arrays, queues and lists, so that later moves
 * in the match do not alter the record. Take gathers the parts from the objects passed in, while
 * CopyReductions fetches the dominance history from SystemProvider. Keys and cells are not stored
 * beside their values, so position alone tells what an entry belongs to.
 */
namespace Brindle.Data;

/// <summary>Copies a running match into a record for the save file.</summary>
internal static class MatchSnapshot
{
    public static globalSave Take(
        Metadata_InitialData table,
        Metadata_UpgradeData upgrades,
        RegionMapSystem map,
        NewGameData newGame,
        Metadata_EventData events)
    {
        // Asking the history for its queues also puts its step count in the table, so this comes first.
        Queue<DominanceReductionData>?[] reductions = CopyReductions();
        // This one list orders the upgrade queues, territories and local data alike, so index i
        // means the same cell in all three.
        int3[] cells = HexGrid.Keys(map.GridSize);
        return new globalSave
        {
            saveNewGameData = new newgamedataSave
            {
                difficulty = newGame.Difficulty,
                speciesEvo = [.. newGame.speciesEvo],
                evolutionStage = newGame.evolutionStage,
            },
            saveInitialData = ValuesByKey(table.runtimeData),
            saveUpgradesUnlocked = [.. upgrades.GetUnlockedUpgrades().Select(upgrade => (int)upgrade).Order()],
            saveEvolutionUpdrades = ValuesByKey(upgrades.GetUEvolutionUpgrades()),
            saveUpgradeQueue = [.. cells.Select(cell => new Queue<string>(map.upgradesList[cell]))],
            saveReductionData = reductions,
            saveEventArray = [.. events.randomEvents.Select(gameEvent => gameEvent.event_id)],
            saveRuntimeUnlocked = [.. upgrades.runtimeData.Values.Select(upgrade => upgrade.unlocked)],
            saveTerritoryData = [.. cells.Select(cell => map[cell])],
            saveTerritoryLocalData = [.. cells.Select(cell => map.territoryMetadata[cell])],
        };
    }

    private static Queue<DominanceReductionData>?[] CopyReductions()
    {
        var history = SystemProvider.GetSystem<DominanceHistorySystem>().GetReductionsQueue();
        // Slots follow the enum's values in ascending order; a cause without a queue leaves null,
        // which keeps later causes in place.
        return Array.ConvertAll(
            Enum.GetValues<EDominanceReductionCause>(),
            cause => history.TryGetValue(cause, out var queue) ? new Queue<DominanceReductionData>(queue) : null);
    }

    /// <summary>
    /// Sorting makes the order independent of the dictionary, but gaps close: keys 0, 2, 5 land at
    /// 0, 1, 2. Metadata_InitialData.Fill takes the position as the key.
    /// </summary>
    private static T[] ValuesByKey<T>(IReadOnlyDictionary<int, T> map) =>
        [.. map.OrderBy(pair => pair.Key).Select(pair => pair.Value)];
}
