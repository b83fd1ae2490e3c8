namespace Brindle.Simulation;

/// <summary>Places predators, which stay where they are put, and keeps one routine watching each.</summary>
public class PredatorRules(GameplaySimulationSystemArgs match, DominanceLedger ledger)
{
    /// <summary>Stands for no territory; no hexagon has this key.</summary>
    public static readonly int3 Nowhere = new(-1, -1, -1);

    private readonly Dictionary<int3, Routine> m_Watches = [];

    protected GameplaySimulationSystemArgs Match => match;

    protected DominanceLedger Ledger => ledger;

    protected RegionMapSystem Map => match.regionMapSystem;

    protected Metadata_InitialData Table => match.Table;

    /// <summary>Places a predator, unless the stage allows no more or the territory cannot take one.</summary>
    public void SetPredatorOnTerritory(int3 key)
    {
        int cap = UniqueAssetData.Default.RequireAsset<NewGameData>().GetMaxPredatorsPerStage(Table);
        if (key == Nowhere || Table.total_predators >= cap || !Admits(Map[key]))
            return;

        PredatorThreat threat = NewThreat(key);
        TerritoryData territory = Map[key] with { existsPredator = true };
        CombatIcons.Publish(territory);
        Map[key] = territory;
        Table.total_predators++;
        Watch(threat);
        Map.RequestViewEvent(key, TerritoryEvent.ADD_PREDATOR);
        AudioDispatcher.Dispatch(AudioEvent.PredatorSpawn);
    }

    protected virtual bool Admits(TerritoryData territory) => !territory.existsPredator;

    /// <param name="alreadyDangerous">Whether its land is dangerous already, and so has no countdown.</param>
    protected virtual PredatorThreat NewThreat(int3 key, bool alreadyDangerous = false) =>
        new(match, ledger, key, alreadyDangerous);

    // A predator can arrive in the very frame in which the last one fell, before the old routine has noticed.
    protected void Watch(PredatorThreat threat)
    {
        m_Watches.GetValueOrDefault(threat.Key)?.Stop();
        m_Watches[threat.Key] = match.monoRunner.StartRoutine(threat.PredatorMigrationAndStatus());
    }
}
