namespace Brindle.Data;

/// <summary>The upgrade catalogue of one match, and what the player has bought from it.</summary>
public sealed class Metadata_UpgradeData
{
    private readonly SimulationDataObject m_SimulationData;
    private readonly RegionMapSystem m_RegionMap;
    private readonly Dictionary<int, bool> m_UnlockedUpgrades = [];
    private readonly Dictionary<int, EUpgrades> m_EvolutionUpgrades = [];

    public Metadata_UpgradeData(SimulationDataObject initialData, RegionMapSystem map)
    {
        m_SimulationData = initialData;
        m_RegionMap = map;
        data = new OrderedDictionary<string, UpgradeData>(
            UpgradeCatalogue.Entries(initialData).Select(entry => KeyValuePair.Create(entry.upgrade_id, entry)));
    }

    /// <summary>The catalogue by id, in the order of <see cref="EUpgrades"/>.</summary>
    public IReadOnlyDictionary<string, UpgradeData> data { get; }

    /// <summary>The match's copy of the catalogue, which carries the bought flags.</summary>
    public OrderedDictionary<string, UpgradeData> runtimeData { get; } = [];

    /// <summary>Starts the match with nothing bought, or with what the saved match had; runs no effect.</summary>
    public void InitRuntimeData()
    {
        Destroy();
        LoadSaveManager.LoadUpgradeData(out int[] bought, out bool[] flags, out EUpgrades[] evolutionChoices);
        foreach ((int index, UpgradeData entry) in data.Values.Index())
            runtimeData[entry.upgrade_id] = entry with { unlocked = flags.Length > 0 && flags[index] };

        // The save leaves no gap for an empty slot, so a choice's position does not tell which slot it fills.
        foreach (EUpgrades choice in evolutionChoices)
            FillEvolutionSlot(choice);
        foreach (int upgrade in bought)
            m_UnlockedUpgrades[upgrade] = true;
    }

    public void Destroy()
    {
        m_UnlockedUpgrades.Clear();
        m_EvolutionUpgrades.Clear();
    }

    public UpgradeData GetData(string key) => runtimeData[key];

    /// <summary>A new list of the bought upgrades, in catalogue order.</summary>
    public List<UpgradeData> GetUnlockedData() => [.. runtimeData.Values.Where(entry => entry.unlocked)];

    /// <summary>The live set of bought upgrades, keyed by their <see cref="EUpgrades"/> numbers.</summary>
    public Dictionary<int, bool> GetUnlockedUpgrades() => m_UnlockedUpgrades;

    /// <summary>The live map from each filled <see cref="EEvolutionUpgrades"/> slot's number to its upgrade.</summary>
    public Dictionary<int, EUpgrades> GetUEvolutionUpgrades() => m_EvolutionUpgrades;

    public bool IsEvolutionUpgradeBought(EEvolutionUpgrades evolutionUpgrade) =>
        m_EvolutionUpgrades.ContainsKey((int)evolutionUpgrade);

    public (bool Bought, EUpgrades Upgrade) EvolutionUpgradeChoosed(EEvolutionUpgrades evolutionUpgrade) =>
        m_EvolutionUpgrades.TryGetValue((int)evolutionUpgrade, out EUpgrades upgrade)
            ? (true, upgrade)
            : (false, EUpgrades.none);

    /// <summary>Whether an upgrade's prerequisites are bought.</summary>
    public bool IsReady(string key)
    {
        if (!runtimeData.TryGetValue(key, out UpgradeData entry))
            throw new KeyNotFoundException($"Upgrade Data Key: {key}, not found");
        return CountBought(entry.dependencies) == entry.dependencies.Length
            && (entry.or_dependencies.Length == 0 || CountBought(entry.or_dependencies) > 0);
    }

    /// <summary>Buys an upgrade. The caller checks the price, the prerequisites and an earlier purchase.</summary>
    public void Unlock(string key)
    {
        if (!runtimeData.TryGetValue(key, out UpgradeData entry))
            return;
        m_SimulationData.GetData().total_dna -= entry.cost;
        runtimeData[key] = entry with { unlocked = true };
        entry.eval?.Invoke();
        if (entry.eval_local is not null)
            FillQueue(key);

        EUpgrades upgrade = Enum.Parse<EUpgrades>(key);
        m_UnlockedUpgrades[(int)upgrade] = true;
        FillEvolutionSlot(upgrade);
    }

    /// <summary>A territory's values with an upgrade's local effect applied; unchanged for an unknown id.</summary>
    public Metadata_LocalTerritoryData Unlock(string key, Metadata_LocalTerritoryData territoryData)
    {
        if (!runtimeData.TryGetValue(key, out UpgradeData entry))
            return territoryData;
        return entry.eval_local?.Invoke(territoryData)
            ?? throw new InvalidOperationException($"The upgrade {key} has no local effect.");
    }

    /// <summary>Queues an upgrade on every territory of its habitat, reached by the species or not.</summary>
    public void FillQueue(string key)
    {
        UpgradeData entry = runtimeData[key];
        foreach (int3 cell in HexGrid.Keys(m_RegionMap.GridSize))
        {
            if (Reaches(entry, m_RegionMap.m_UnmanageRegionMapper[cell]))
                m_RegionMap.upgradesList[cell].Enqueue(key);
        }
    }

    private static bool Reaches(UpgradeData upgrade, TerritoryData territory)
    {
        if (upgrade.excluded_biomes is { } biomes && biomes.Contains((int)territory.biomeType))
            return false;
        return upgrade.excluded_terrains is not { Length: > 0 } terrains
            || (territory.terrainType != Terrain.NONE && !terrains.Contains((int)territory.terrainType));
    }

    private int CountBought(string[] keys)
    {
        int bought = 0;
        foreach (string key in keys)
            bought += runtimeData[key].unlocked ? 1 : 0;
        return bought;
    }

    private void FillEvolutionSlot(EUpgrades upgrade)
    {
        EEvolutionUpgrades slot = UpgradeCatalogue.SlotOf(upgrade);
        if (slot != EEvolutionUpgrades.None)
            m_EvolutionUpgrades.TryAdd((int)slot, upgrade);
    }
}
