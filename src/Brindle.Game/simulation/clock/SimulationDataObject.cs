namespace Brindle.Simulation;

/// <summary>Owns the match's table of tuning values and live state.</summary>
public sealed class SimulationDataObject
{
    private readonly Metadata_InitialData m_Data = new();

    public SimulationDataObject() => m_Data.Init();

    /// <summary>The table; whatever is written through it is seen by the whole match.</summary>
    public Metadata_InitialData GetData() => m_Data;

    public void Destroy() => m_Data.Deinit();
}
