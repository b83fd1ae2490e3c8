namespace Brindle.Data;

/// <summary>The upgrade catalogue of one match, and what the player has bought from it.</summary>
public sealed class Metadata_UpgradeData
{
    private readonly SimulationDataObject m_SimulationData;
    private readonly RegionMapSystem m_RegionMap;

    // Their bought flags are the one record of what the player has bought. They are kept in the order of
    // EUpgrades, so an upgrade's number is its place.
    private readonly OrderedDictionary<string, UpgradeData> m_RuntimeData = [];
    private readonly Dictionary<int, EUpgrades> m_EvolutionUpgrades = [];
    private readonly IReadOnlyDictionary<int, EUpgrades> m_EvolutionView;

    public Metadata_UpgradeData(SimulationDataObject initialData, RegionMapSystem map)
    {
        m_SimulationData = initialData;
        m_RegionMap = map;
        data = new OrderedDictionary<string, UpgradeData>(
            UpgradeCatalogue.Entries(initialData).Select(entry => KeyValuePair.Create(entry.upgrade_id, entry)));
        runtimeData = new System.Collections.ObjectModel.ReadOnlyDictionary<string, UpgradeData>(m_RuntimeData);
        m_EvolutionView = m_EvolutionUpgrades.AsReadOnly();
    }

    /// <summary>The catalogue by id, in the order of <see cref="EUpgrades"/>.</summary>
    public IReadOnlyDictionary<string, UpgradeData> data { get; }

    /// <summary>The match's copy of the catalogue, in the same order, which carries the bought flags.</summary>
    public IReadOnlyDictionary<string, UpgradeData> runtimeData { get; }

    /// <summary>Starts the match with nothing bought, or with what the saved match had; runs no effect.</summary>
    public void InitRuntimeData()
    {
        Destroy();
        LoadSaveManager.LoadUpgradeData(out int[] bought, out bool[] flags, out EUpgrades[] evolutionChoices);

        // A save holds both a flag for each entry and the numbers of the bought ones; one without flags has those.
        foreach ((int index, UpgradeData entry) in data.Values.Index())
        {
            bool unlocked = flags.Length > 0 ? flags[index] : bought.Contains(index);
            m_RuntimeData[entry.upgrade_id] = entry with { unlocked = unlocked };
        }

        // The save leaves no gap for an empty slot, so a choice's position does not tell which slot it fills.
        foreach (EUpgrades choice in evolutionChoices)
            FillEvolutionSlot(choice);
    }

    public void Destroy() => m_EvolutionUpgrades.Clear();

    public UpgradeData GetData(string key) => m_RuntimeData[key];

    /// <summary>Whether the player has bought an upgrade.</summary>
    public bool IsBought(EUpgrades upgrade) =>
        (int)upgrade < m_RuntimeData.Count && m_RuntimeData.GetAt((int)upgrade).Value.unlocked;

    /// <summary>A new list of the bought upgrades, in catalogue order.</summary>
    public List<UpgradeData> GetUnlockedData() => [.. m_RuntimeData.Values.Where(entry => entry.unlocked)];

    /// <summary>A new set of the bought upgrades.</summary>
    public IReadOnlySet<EUpgrades> GetUnlockedUpgrades() =>
        m_RuntimeData.Values.Index().Where(entry => entry.Item.unlocked).Select(entry => (EUpgrades)entry.Index)
            .ToHashSet();

    /// <summary>Each filled <see cref="EEvolutionUpgrades"/> slot's number, and the upgrade that fills it.</summary>
    public IReadOnlyDictionary<int, EUpgrades> GetUEvolutionUpgrades() => m_EvolutionView;

    public bool IsEvolutionUpgradeBought(EEvolutionUpgrades evolutionUpgrade) =>
        m_EvolutionUpgrades.ContainsKey((int)evolutionUpgrade);

    public (bool Bought, EUpgrades Upgrade) EvolutionUpgradeChoosed(EEvolutionUpgrades evolutionUpgrade) =>
        m_EvolutionUpgrades.TryGetValue((int)evolutionUpgrade, out EUpgrades upgrade)
            ? (true, upgrade)
            : (false, EUpgrades.none);

    /// <summary>Whether an upgrade's prerequisites are bought.</summary>
    public bool IsReady(string key)
    {
        if (!m_RuntimeData.TryGetValue(key, out UpgradeData entry))
            throw new KeyNotFoundException($"Upgrade Data Key: {key}, not found");
        return CountBought(entry.dependencies) == entry.dependencies.Length
            && (entry.or_dependencies.Length == 0 || CountBought(entry.or_dependencies) > 0);
    }

    /// <summary>Buys an upgrade. The caller checks the price, the prerequisites and an earlier purchase.</summary>
    public void Unlock(string key)
    {
        if (!m_RuntimeData.TryGetValue(key, out UpgradeData entry))
            return;
        m_SimulationData.GetData().total_dna -= entry.cost;
        m_RuntimeData[key] = entry with { unlocked = true };
        entry.eval?.Invoke();
        if (entry.eval_local is not null)
            FillQueue(key);
        FillEvolutionSlot(Enum.Parse<EUpgrades>(key));
    }

    /// <summary>A territory's values with an upgrade's local effect applied; unchanged for an unknown id.</summary>
    public Metadata_LocalTerritoryData Unlock(string key, Metadata_LocalTerritoryData territoryData)
    {
        if (!m_RuntimeData.TryGetValue(key, out UpgradeData entry))
            return territoryData;
        return entry.eval_local?.Invoke(territoryData)
            ?? throw new InvalidOperationException($"The upgrade {key} has no local effect.");
    }

    /// <summary>Queues an upgrade on every territory of its habitat, reached by the species or not.</summary>
    public void FillQueue(string key)
    {
        UpgradeData entry = m_RuntimeData[key];
        foreach (int3 cell in HexGrid.Keys(m_RegionMap.GridSize))
        {
            if (Reaches(entry, m_RegionMap[cell]))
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
            bought += m_RuntimeData[key].unlocked ? 1 : 0;
        return bought;
    }

    private void FillEvolutionSlot(EUpgrades upgrade)
    {
        EEvolutionUpgrades slot = UpgradeCatalogue.SlotOf(upgrade);
        if (slot != EEvolutionUpgrades.None)
            m_EvolutionUpgrades.TryAdd((int)slot, upgrade);
    }
}
