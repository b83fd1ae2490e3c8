namespace Brindle.Simulation;

/// <summary>The predators of a full match: they arrive by themselves, spread, and shun sentient land.</summary>
public sealed class RoamingPredators : PredatorRules
{
    private int m_StepsToFirstSpawn;

    /// <summary>Draws the step of the first arrival; a match continued at or after it waits one roll instead.</summary>
    public RoamingPredators(GameplaySimulationSystemArgs match, DominanceLedger ledger) : base(match, ledger)
    {
        int firstSpawn = (int)Chance.Range(Table.predator_initialSpawn_min, Table.predator_initialSpawn_max);
        m_StepsToFirstSpawn = Table.total_steps < firstSpawn
            ? firstSpawn - (int)Table.total_steps
            : (int)Table.predator_randomSpawn_roll_interval;
    }

    /// <summary>Counts a step, and starts the spawner when its step has come.</summary>
    public void CountDownToSpawner()
    {
        if (m_StepsToFirstSpawn > 0 && --m_StepsToFirstSpawn == 0)
            Match.monoRunner.StartRoutine(SpawnPredator());
    }

    /// <summary>A random place to arrive: at the edge of the species' range at first, later inside it.</summary>
    public int3 GetPredatorIndex(bool isFirst) =>
        PickAny(Map.Cells.Select(key => Map[key]).Where(isFirst ? IsFreeBorderland : IsHuntingGround));

    /// <summary>A random neighbour without a predator.</summary>
    public int3 GetPredatorMigrationIndex(int3 key) =>
        PickAny(Map.NeighboursOf(key).Where(neighbour => !neighbour.existsPredator));

    /// <summary>
    /// After a save was loaded: every predator watched again, with a fresh countdown where it has not yet made its
    /// land dangerous, and every unit shown again.
    /// </summary>
    public void RestartStepsToDangerousAndProps()
    {
        foreach (int3 key in Map.Cells)
        {
            if (Map[key].existsPredator)
                Watch(NewThreat(key, alreadyDangerous: Map[key].occupationStatus == OcuppationStatus.DANGEROUS));
            ReplayUnits(key);
        }
    }

    protected override bool Admits(TerritoryData territory) =>
        base.Admits(territory) && territory.occupationStatus != OcuppationStatus.SENTIENT;

    protected override PredatorThreat NewThreat(int3 key, bool alreadyDangerous = false) =>
        new SpreadingThreat(Match, Ledger, key, this, alreadyDangerous);

    private static bool IsFreeBorderland(TerritoryData territory) =>
        territory is { occupationStatus: OcuppationStatus.UNOCCUPIED, existsPredator: false };

    // Some of these then refuse the predator, so arrivals thin out as the island turns sentient.
    private static bool IsHuntingGround(TerritoryData territory) => territory
        is { occupationStatus: OcuppationStatus.MIGRATING or OcuppationStatus.SENTIENT }
        or { occupationStatus: OcuppationStatus.SETTLED, existsPredator: false };

    private static int3 PickAny(IEnumerable<TerritoryData> candidates)
    {
        int3[] keys = [.. candidates.Select(territory => territory.index)];
        return keys.Length == 0 ? Nowhere : keys[Chance.Range(0, keys.Length)];
    }

    private IEnumerator<Wait> SpawnPredator()
    {
        var steps = new StepWatcher(Table);
        SetPredatorOnTerritory(GetPredatorIndex(isFirst: true));
        for (int waited = 0; ;)
        {
            if (Table.predator_randomSpawn_roll_interval <= waited)
            {
                waited = 0;
                if (Chance.Value <= Table.predator_randomSpawn_chance)
                    SetPredatorOnTerritory(GetPredatorIndex(isFirst: false));
            }

            if (steps.SawNewStep())
                waited++;
            yield return Wait.NextFrame;
        }
    }

    private void ReplayUnits(int3 key)
    {
        TerritoryData territory = Map[key];
        if (territory.existsPredator)
            Map.RequestViewEvent(key, TerritoryEvent.ADD_PREDATOR);
        if (territory.existsDen)
            Map.RequestViewEvent(key, TerritoryEvent.SET_DENS);
        if (territory.existsFighter)
            Map.RequestViewEvent(key, TerritoryEvent.ADD_FIGHTER);
        Map.ViewOf(key).UpdateTerritoryOnLoad(territory);
        if (territory.isFighting)
            Map.RequestViewEvent(key, TerritoryEvent.COMBAT_START);
    }
}
