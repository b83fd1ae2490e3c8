namespace Brindle.Simulation;

/// <summary>Tells a routine that runs every frame when the match has moved on by a step.</summary>
public sealed class StepWatcher(Metadata_InitialData table)
{
    private float m_LastSeen = table.total_steps;

    /// <summary>True once for each change of the step count that it gets to see.</summary>
    public bool SawNewStep()
    {
        if (table.total_steps == m_LastSeen)
            return false;
        m_LastSeen = table.total_steps;
        return true;
    }
}
