/*
 * Advances every territory by one simulation step, and thins populations when asked to. Run goes
 * in a fixed order: hints while the match is undecided, upgrade queues, fighter cooldowns, growth,
 * and last the gains of territories that growth made sentient. Most steps read a record from the
 * map, change it and store it back under its key, while the growth job writes the records
 * directly. The job also fills m_StatusChanges, which the announcement reads, so growth has to run
 * first.
 */
namespace Brindle.Simulation;

/// <summary>
/// What one simulation step does to the territories: hints, upgrades, travelling fighters and growth.
/// </summary>
/// <param name="records">The store's own records, which the growth job writes in place.</param>
internal sealed class TerritoryStep(
    RegionMapSystem map,
    Dictionary<int3, TerritoryData> records,
    Metadata_InitialData table,
    Metadata_UpgradeData upgrades)
{
    private const float SmallestThinnedPopulation = 2f;

    /// <summary>The origin of a fighter that is no longer on its way.</summary>
    private static readonly int3 s_Arrived = new(-1, -1, -1);

    private readonly HintsManager m_Hints = new(table, upgrades);
    /// <summary>
    /// Filled by the growth job and read by AnnounceNewlySentient; one set serves all steps, so it
    /// is cleared before each job.
    /// </summary>
    private readonly HashSet<int3> m_StatusChanges = [];

    /// <summary>Whether a hint that had to wait still gives good advice.</summary>
    public bool HintStillApplies(HintData hint) => m_Hints.StillApplies(hint);

    public void Run()
    {
        // Zero marks the maxima as not yet filled in; both take the map's figure before the growth
        // job receives the table.
        if (table.max_global_population == 0f)
            table.max_global_population = table.max_global_sentient_population = map.MaxGlobalPopulation;
        if (GameSettings.AllowHints && !MatchOutcome.IsDecided(table, map))
            CheckHints();
        CheckUpgradesQueue();
        CheckFightersCoolDown();
        GrowPopulations();
        AnnounceNewlySentient();
    }

    public void ThinPopulations()
    {
        float share = table.resistance_pop_decrease_percentage;
        foreach (int3 key in map.Cells)
        {
            TerritoryData territory = map[key];
            // Without this skip, the floor of 2 would put a population on an empty territory.
            if (territory.nonSentientPopulation == 0f)
                continue;
            territory.nonSentientPopulation = Thin(territory.nonSentientPopulation, share, SmallestThinnedPopulation);
            territory.sentientPopulation = Thin(territory.sentientPopulation, share, 0f);
            map[key] = territory;
        }
    }

    /// <summary>
    /// Only whole individuals are taken: at a share of 0.25, a population of 10 loses 2 and becomes
    /// 8, while 3 loses none, as 0.75 is cut to 0.
    /// </summary>
    private static float Thin(float population, float share, float least) =>
        MathF.Max(least, population - MathF.Truncate(population * share));

    private static bool IsInhabited(in TerritoryData territory) => territory.occupationStatus
        is OcuppationStatus.MIGRATING or OcuppationStatus.SETTLED or OcuppationStatus.SENTIENT;

    /// <summary>
    /// A terrain with no delay of its own gets 0, so its next queued upgrade unlocks at the first
    /// check.
    /// </summary>
    private static float UpgradeDelay(Terrain terrain, in Metadata_LocalTerritoryData local) => terrain switch
    {
        Terrain.NONE => local.upgrade_delay_empty,
        Terrain.FOREST => local.upgrade_delay_forest,
        Terrain.JUNGLE => local.upgrade_delay_jungle,
        Terrain.RIVER => local.upgrade_delay_river,
        _ => 0f,
    };

    private void CheckHints()
    {
        // Only the penalization hints wait for the start step and a low dominance; the evolution
        // hints are checked from the beginning.
        bool inTrouble = table.total_steps > table.hint_start_step
            && table.dominance_starting_amount < table.hint_dominance_amount;
        if (inTrouble && !m_Hints.AllPenalizationHintsShown())
            m_Hints.CheckPenalizationHints();
        if (!m_Hints.AllEvolutionHintsShown())
            m_Hints.CheckEvolutionHints();
    }

    private void CheckUpgradesQueue()
    {
        foreach (int3 key in map.Cells)
        {
            // Progress stands still, and is not reset, while a territory is uninhabited.
            if (map.upgradesList[key].Count > 0 && IsInhabited(map[key]))
                AdvanceUpgrade(key);
        }
    }

    private void AdvanceUpgrade(int3 key)
    {
        TerritoryData territory = map[key];
        Metadata_LocalTerritoryData local = map.territoryMetadata[key];
        float delay = UpgradeDelay(territory.terrainType, local);
        // With a delay of 3, three calls raise upgradeStep to 3 and the fourth unlocks. The
        // counter then restarts, so each queued upgrade waits out its own delay.
        if (delay <= territory.upgradeStep)
        {
            map.territoryMetadata[key] = upgrades.Unlock(map.upgradesList[key].Dequeue(), local);
            territory.upgradeStep = 0;
            map.upgradesProgress[key] = 0f;
        }
        else
        {
            territory.upgradeStep++;
            // The delay was greater than the step count to get here, so counting from 0 it cannot
            // be zero in this division.
            map.upgradesProgress[key] = territory.upgradeStep / delay;
        }

        map[key] = territory;
    }

    private void CheckFightersCoolDown()
    {
        foreach (int3 key in map.Cells)
        {
            TerritoryData territory = map[key];
            if (territory.fighterCooldown <= 0)
                continue;
            // A cooldown of 3 falls to 2, 1 and 0, and the fighter arrives on the third step. The
            // check above skips zero, so one cooldown brings one arrival.
            if (--territory.fighterCooldown == 0)
            {
                map.RequestViewEvent(key, TerritoryEvent.ADD_FIGHTER);
                (territory.existsFighter, territory.movingOrigin, territory.isCoolingDown) = (true, s_Arrived, false);
            }

            map[key] = territory;
        }
    }

    private void GrowPopulations()
    {
        m_StatusChanges.Clear();
        // Complete waits for the job, so the records and the set of changes are final before
        // anything reads them.
        Job.Schedule(new JobRegionParallelSimulation
        {
            GridSize = map.GridSize,
            RegionData = records,
            initialData = table,
            localData = map.territoryMetadata,
            territoryStatusUpdates = m_StatusChanges,
        }).Complete();
    }

    private void AnnounceNewlySentient()
    {
        foreach (int3 key in m_StatusChanges)
        {
            // Being in the set is not enough: the gain is shown only where the status after growth
            // is SENTIENT.
            if (map[key].occupationStatus == OcuppationStatus.SENTIENT)
                StatMarker.ShowGain(key, EStatChangedType.Dominance, table.dominance_sentienceBonus_amount);
        }
    }
}
