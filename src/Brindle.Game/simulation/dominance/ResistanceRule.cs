/*
 * Each ResistanceCheck call moves the resistances by their rate; once they are below the threshold
 * it starts a routine that charges the map and the ledger at intervals and ends itself when they
 * recover.
 */
namespace Brindle.Simulation;

/// <summary>Lets resistances drift; while they are low, the species keeps losing dominance and people.</summary>
public sealed class ResistanceRule(GameplaySimulationSystemArgs match, DominanceLedger ledger)
{
    private const float FullResistances = 100f;

    private readonly Metadata_InitialData m_Table = match.Table;
    private Routine? m_Penalization;

    private bool AreLow => m_Table.resistances < m_Table.resistance_negative_threshold;

    public void ResistanceCheck()
    {
        m_Table.resistances = Scalar.Clamp(m_Table.resistances + m_Table.resistance_rate, 0f, FullResistances);
        // A second routine beside a running one would charge the same shortfall twice.
        if (AreLow && m_Penalization is not { IsRunning: true })
            m_Penalization = match.monoRunner.StartRoutine(ResistancePenalization());
    }

    private IEnumerator<Wait> ResistancePenalization()
    {
        var steps = new StepWatcher(m_Table);
        for (int waited = 0; AreLow;)
        {
            // Tested before counting, so with a rate of 3 the toll falls one frame after the third
            // new step.
            if (m_Table.resistance_check_rate <= waited)
            {
                waited = 0;
                match.regionMapSystem.ResistanceTerritoryPenalization();
                ledger.LowResistancesPenalty();
            }

            if (steps.SawNewStep())
                waited++;
            yield return Wait.NextFrame;
        }
    }
}
