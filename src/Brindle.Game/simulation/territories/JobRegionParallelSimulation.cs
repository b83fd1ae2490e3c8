/*
 * Advances the island's cells by one step, in place, in shared dictionaries and the match table.
 * For each cell Execute has Advance change the populations, then the status, then try a migration,
 * before it writes the record back and adds it to the totals. Later cells therefore read the new
 * state of earlier ones and the old state of those still to come. Status changes gather in a set
 * for the caller, while dominance and DNA bonuses go straight into the table.
 */
namespace Brindle.Simulation;

/// <summary>The population model: one step of growth, sentience and migration for the whole island.</summary>
/// <remarks>Cells are taken strictly in order, since each sees what the earlier ones have already done.</remarks>
public readonly struct JobRegionParallelSimulation : IJob
{
    private const float FullDominance = 100f;

    public required int2 GridSize { get; init; }

    public required Dictionary<int3, TerritoryData> RegionData { get; init; }

    public required Metadata_InitialData initialData { get; init; }

    public required Dictionary<int3, Metadata_LocalTerritoryData> localData { get; init; }

    /// <summary>Receives every territory whose status changes.</summary>
    public required HashSet<int3> territoryStatusUpdates { get; init; }

    private int CellCount => GridSize.x * GridSize.y;

    public void Execute()
    {
        int sentientTerritories = 0;
        float population = 0f;
        float sentientPopulation = 0f;
        for (int cell = 0; cell < CellCount; cell++)
        {
            int3 key = HexGrid.KeyOf(cell, GridSize);
            // A missing key ends the whole step: cells already advanced stay written, but the
            // totals in the table keep their previous values.
            if (!RegionData.TryGetValue(key, out TerritoryData territory))
                return;

            // Counted before the update, so the last territory is seen to turn sentient a step before the win.
            if (territory.occupationStatus == OcuppationStatus.SENTIENT)
                sentientTerritories++;
            Advance(ref territory, key);
            RegionData[key] = territory;
            population += MathF.Max(territory.nonSentientPopulation, 0f);
            sentientPopulation += MathF.Max(territory.sentientPopulation, 0f);
        }

        initialData.total_sentient_territories = sentientTerritories;
        initialData.global_population = population;
        initialData.global_sentient_population = sentientPopulation;
    }

    /// <summary>
    /// Rounding the loss up costs at least one individual whenever population and share are
    /// positive: 10 at a share of 0.25 loses 3 and leaves 7.
    /// </summary>
    private static float AfterPredation(float population, float share) =>
        MathF.Max(population - MathF.Ceiling(population * share), 0f);

    private static float Grown(in TerritoryData territory, in Metadata_LocalTerritoryData local)
    {
        float population = territory.nonSentientPopulation;
        if (population >= territory.populationLimit)
            return population;
        // The rate is a multiplier, not an increment: 10 at 1.25 gains 2.5 rounded up to 3, and
        // becomes 13. Zero stays zero, so growth alone never fills an empty territory.
        float rate = local.pop_growth_rate + GrowthIndex.ExtraRate(territory.growthIndex, local);
        return MathF.Min(population + MathF.Ceiling(population * rate - population), territory.populationLimit);
    }

    private static float Awakened(in TerritoryData territory, in Metadata_LocalTerritoryData local)
    {
        float sentient = territory.sentientPopulation;
        float increment = MathF.Truncate(local.intelligence_rate);
        if (territory.nonSentientPopulation <= increment)
            return sentient;
        // With a limit of 100 and an increment of 10, 95 sentient fill up to 100; 40 sentient
        // beside a nonSentientPopulation of 42 stop at 42.
        return sentient + increment > territory.populationLimit
            ? sentient + (territory.populationLimit - MathF.Truncate(sentient))
            : MathF.Min(sentient + increment, territory.nonSentientPopulation);
    }

    private void Advance(ref TerritoryData territory, int3 key)
    {
        Metadata_LocalTerritoryData local = localData[key];
        if (territory.occupationStatus == OcuppationStatus.DANGEROUS)
        {
            territory.nonSentientPopulation = AfterPredation(
                territory.nonSentientPopulation, initialData.territory_dangerous_pop_penalty_notIntelligent);
            territory.sentientPopulation = AfterPredation(
                territory.sentientPopulation, initialData.territory_dangerous_pop_penalty_Intelligent);
        }
        else
        {
            // Growth comes first, because Awakened compares its increment and result with the
            // population just computed.
            territory.nonSentientPopulation = Grown(territory, local);
            territory.sentientPopulation = Awakened(territory, local);
        }

        territory.dominance = territory.nonSentientPopulation / territory.populationLimit;
        UpdateTerritoryStatus(ref territory, key);
        CheckMigration(ref territory, key, local);
    }

    private void UpdateTerritoryStatus(ref TerritoryData territory, int3 key)
    {
        OcuppationStatus status = StatusOf(territory, key);
        if (status == territory.occupationStatus)
            return;
        // Paid on each change into SENTIENT, so a territory that turned dangerous and then
        // recovers earns it again.
        if (status == OcuppationStatus.SENTIENT)
            DominanceBonus();
        territory.occupationStatus = status;
        territoryStatusUpdates.Add(key);
    }

    private OcuppationStatus StatusOf(in TerritoryData territory, int3 key)
    {
        // This job never puts a territory into DANGEROUS; it only holds that status while the
        // predator remains, then lets the populations decide again.
        if (territory is { existsPredator: true, occupationStatus: OcuppationStatus.DANGEROUS })
            return OcuppationStatus.DANGEROUS;
        float sentientShare = territory.sentientPopulation / territory.populationLimit;
        if (sentientShare >= initialData.territory_percentage_required_sentient)
            return OcuppationStatus.SENTIENT;
        if (territory.dominance >= initialData.territory_percentage_required_settled)
            return OcuppationStatus.SETTLED;
        if (territory.dominance > 0f)
            return OcuppationStatus.MIGRATING;
        // An empty territory becomes a migration target once a neighbour is populated, and
        // otherwise keeps whatever status it had.
        return HasPopulatedNeighbour(key) ? OcuppationStatus.UNOCCUPIED : territory.occupationStatus;
    }

    private bool HasPopulatedNeighbour(int3 key)
    {
        for (int direction = 0; direction < HexGrid.DirectionCount; direction++)
        {
            // A neighbour beyond the map's edge yields a default record, whose zero population
            // does not count.
            if (RegionData.GetValueOrDefault(HexGrid.GetNeighbor(key, direction)).nonSentientPopulation > 0f)
                return true;
        }

        return false;
    }

    private void DominanceBonus() => initialData.dominance_starting_amount = MathF.Min(
        initialData.dominance_starting_amount + initialData.dominance_sentienceBonus_amount, FullDominance);

    private void CheckMigration(ref TerritoryData source, int3 key, in Metadata_LocalTerritoryData local)
    {
        // Both populations count towards crowding, so it can exceed 1: 80 and 40 on a limit of 100
        // give 1.2.
        float crowding = (source.nonSentientPopulation + source.sentientPopulation) / source.populationLimit;
        bool ready = source.migrations < local.migrating_max && crowding >= local.migrating_threshold;
        if (!ready)
            return;

        // Cell 0 has the key (0, 0, 0), so "no target" needs a value of its own.
        if ((FreeNeighbour(source, key) ?? NextAvailableTerritory(source)) is not int3 target)
            return;
        initialData.total_dna += initialData.territory_dna_bonus;
        // Sets only the target's population; its status follows in its own Advance, later in this
        // step if its cell is still to come, otherwise in the next one. The source gives up
        // nobody.
        RegionData[target] = RegionData[target] with
        {
            nonSentientPopulation = localData[target].migration_start_population,
        };
        source.migrations++;
    }

    private int3? FreeNeighbour(in TerritoryData source, int3 key)
    {
        Span<int3> neighbours = stackalloc int3[HexGrid.DirectionCount];
        for (int direction = 0; direction < neighbours.Length; direction++)
            neighbours[direction] = HexGrid.GetNeighbor(key, direction);
        return PickUnoccupied(neighbours, source);
    }

    private int3? NextAvailableTerritory(in TerritoryData source)
    {
        Span<int3> island = stackalloc int3[CellCount];
        for (int cell = 0; cell < island.Length; cell++)
            island[cell] = HexGrid.KeyOf(cell, GridSize);
        return PickUnoccupied(island, source);
    }

    // Seeded by the source's limit: a job may not use the global generator, and the choice survives a save.
    private int3? PickUnoccupied(Span<int3> keys, in TerritoryData source)
    {
        int free = 0;
        foreach (int3 key in keys)
        {
            // Packs the free keys at the front of the same span; writing never overtakes reading,
            // so no unread key is lost. Keys off the map default to UNKNOWN and drop out.
            if (RegionData.GetValueOrDefault(key).occupationStatus == OcuppationStatus.UNOCCUPIED)
                keys[free++] = key;
        }

        return free == 0 ? null : keys[new Xorshift((uint)source.populationLimit).PeekInt(0, free)];
    }
}
