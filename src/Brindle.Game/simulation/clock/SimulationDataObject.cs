namespace Brindle.Simulation;

/// <summary>Owns the match's table of tuning values and live state.</summary>
public sealed class SimulationDataObject
{
    private readonly Metadata_InitialData m_Data = new();

    public SimulationDataObject() => m_Data.Init();

    /// <summary>The table; whatever is written through it is seen by the whole match.</summary>
    public Metadata_InitialData GetData() => m_Data;

    /// <summary>Does nothing: <see cref="LoadSaveManager"/> stores the table with the rest of the match.</summary>
    public void Save() { }

    /// <summary>Does nothing: <see cref="Metadata_InitialData.InitRuntimeData"/> restores the saved values.</summary>
    public void Load() { }

    public void Destroy() => m_Data.Deinit();
}
