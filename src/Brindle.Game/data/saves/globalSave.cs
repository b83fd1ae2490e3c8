namespace Brindle.Data;

/// <summary>A whole match at one moment. It shares nothing with the live match, so any thread may use it.</summary>
public sealed class globalSave : IStoredRecord<globalSave>
{
    public newgamedataSave saveNewGameData;

    /// <summary>The tuning table's entries by key number.</summary>
    public InitialData[] saveInitialData = [];

    /// <summary>The numbers of the bought upgrades, ascending.</summary>
    public int[] saveUpgradesUnlocked = [];

    /// <summary>The upgrades of the filled evolution slots, in slot order and without gaps.</summary>
    public EUpgrades[] saveEvolutionUpdrades = [];

    /// <summary>The upgrades still to take hold, by cell.</summary>
    public Queue<string>[] saveUpgradeQueue = [];

    /// <summary>The recent losses of dominance by cause; none for a cause that has not occurred.</summary>
    public Queue<DominanceReductionData>?[] saveReductionData = [];

    /// <summary>The ids of the random events not yet shown.</summary>
    public List<string> saveEventArray = [];

    /// <summary>Whether each upgrade is bought, in catalogue order.</summary>
    public bool[] saveRuntimeUnlocked = [];

    public TerritoryData[] saveTerritoryData = [];

    public Metadata_LocalTerritoryData[] saveTerritoryLocalData = [];

    public static NrbfLayout<globalSave> Layout => MatchSaveFormat.Root;
}
