namespace Brindle.Simulation;

/// <summary>One predator's hold on its territory: a countdown to danger, then a recurring toll on dominance.</summary>
public class PredatorThreat
{
    private readonly GameplaySimulationSystemArgs m_Match;
    private readonly DominanceLedger m_Ledger;
    private readonly StepWatcher m_Steps;
    private int m_StepsToDangerous;
    private int m_StepsSincePenalty;

    /// <summary>Draws the length of the countdown, which one that is already dangerous skips.</summary>
    /// <param name="alreadyDangerous">
    /// Whether it is picked up again in a continued match, on land that was dangerous when saved.
    /// </param>
    public PredatorThreat(GameplaySimulationSystemArgs match, DominanceLedger ledger, int3 key, bool alreadyDangerous)
    {
        (m_Match, m_Ledger, Key) = (match, ledger, key);
        m_Steps = new StepWatcher(Table);
        m_StepsToDangerous = alreadyDangerous
            ? 0
            : (int)Chance.Range(Table.territory_min_time_dangerous, Table.territory_max_time_dangerous);
        if (alreadyDangerous)
            m_StepsSincePenalty = StepsIntoTollPeriod(Table);
    }

    public int3 Key { get; }

    protected Metadata_InitialData Table => m_Match.Table;

    private RegionMapSystem Map => m_Match.regionMapSystem;

    /// <summary>Runs until the territory is rid of its predator; the countdown stands still during a fight.</summary>
    public IEnumerator<Wait> PredatorMigrationAndStatus()
    {
        while (Map[Key] is { existsPredator: true } territory)
        {
            ChargeTollIfDue(territory);
            if (m_StepsToDangerous <= 0)
                WhileDangerous();
            else if (!territory.isFighting && m_Steps.SawNewStep())
                m_StepsToDangerous--;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Once a frame after the countdown has run out.</summary>
    protected virtual void WhileDangerous()
    {
        if (m_Steps.SawNewStep())
            m_StepsSincePenalty++;
        if (Map[Key].occupationStatus != OcuppationStatus.DANGEROUS)
            TurnDangerous();
    }

    /// <summary>
    /// How far a toll period has run for a predator whose count the save does not hold. The match's step count keeps
    /// the beat, so that no number of saves puts the toll off, and the wait is on average what it would have been.
    /// </summary>
    private static int StepsIntoTollPeriod(Metadata_InitialData table) => table.steps_dangerous_penalty > 0f
        ? (int)(table.total_steps % table.steps_dangerous_penalty)
        : 0;

    private void ChargeTollIfDue(in TerritoryData territory)
    {
        if (m_StepsSincePenalty < Table.steps_dangerous_penalty)
            return;
        m_StepsSincePenalty = 0;
        if (!territory.isFighting)
            m_Ledger.DominanceDangerousPenalty(Key);
    }

    private void TurnDangerous()
    {
        TerritoryData territory = Map[Key] with { occupationStatus = OcuppationStatus.DANGEROUS };
        if (territory.existsDen)
        {
            territory.existsDen = false;
            Table.dens--;
            Map.RequestViewEvent(Key, TerritoryEvent.REMOVE_DENS);
            CombatIcons.Publish(territory);
        }

        Map[Key] = territory;
        m_Ledger.TurnDangerousPenalty(Key);
    }
}
