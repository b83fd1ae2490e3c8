namespace Brindle.Simulation;

/// <summary>A predator that, left alone in a dangerous territory, sends another into the land next door.</summary>
internal sealed class SpreadingThreat : PredatorThreat
{
    private readonly RoamingPredators m_Predators;
    private readonly StepWatcher m_Steps;
    private readonly int m_StepsToSpread;
    private int m_Waited;
    private int m_Attempts;

    public SpreadingThreat(
        GameplaySimulationSystemArgs match,
        DominanceLedger ledger,
        int3 key,
        RoamingPredators predators,
        bool alreadyDangerous)
        : base(match, ledger, key, alreadyDangerous)
    {
        m_Predators = predators;
        m_Steps = new StepWatcher(Table);
        m_StepsToSpread = (int)Chance.Range(Table.predator_adjacent_spawn_min, Table.predator_adjacent_spawn_max);

        // The save does not say whether it has spread. Taking it as done means Continue never brings a second spread,
        // which a match never saved cannot have; at worst one still to come is missed.
        if (alreadyDangerous)
            m_Attempts = (int)Table.max_number_adjacent_spawns_for_territory;
    }

    protected override void WhileDangerous()
    {
        base.WhileDangerous();
        if (m_Waited >= m_StepsToSpread && m_Attempts < Table.max_number_adjacent_spawns_for_territory)
        {
            m_Predators.SetPredatorOnTerritory(m_Predators.GetPredatorMigrationIndex(Key));
            m_Waited = 0;
            m_Attempts++;
        }

        if (m_Steps.SawNewStep())
            m_Waited++;
    }
}
