namespace Brindle.UI.Match;

/// <summary>A widget that shows values of the match's table, as often as the HUD's timer asks.</summary>
public abstract class TableWidget : HudView, ISimulationEvent
{
    /// <summary>The value at which dominance and resistance are full.</summary>
    protected const float FullGauge = 100f;

    private SimulationDataObject? m_SimulationData;

    public virtual void Init(SimulationDataObject simulationData)
    {
        m_SimulationData = simulationData;
        Invoke();
    }

    /// <summary>Shows the present values; nothing before <see cref="Init"/>.</summary>
    public void Invoke()
    {
        if (m_SimulationData is not null)
            Refresh(m_SimulationData.GetData());
    }

    protected abstract void Refresh(Metadata_InitialData table);
}
