namespace Brindle.Map;

/// <summary>Moves the waves at the pace of the simulation.</summary>
public sealed class WaterController : Component
{
    private const string TimeMultiplier = "_TimeMultiplier";
    private const string WaveTime = "_WaveTime";

    public required Renderer renderer;

    private readonly PropertyBlock m_Block = new();

    protected override void Awake()
    {
        renderer.GetPropertyBlock(m_Block);
        m_Block.SetFloat(TimeMultiplier, renderer.Material.GetFloat(TimeMultiplier));
        EventBuffer.Register<SimulationSpeedChangedEvent>(OnSpeedChanged);
    }

    // The waves keep a clock of their own: scaling the game's would make them jump at every change of speed.
    protected override void Update()
    {
        m_Block.SetFloat(WaveTime, m_Block.GetFloat(WaveTime) + Clock.DeltaTime * m_Block.GetFloat(TimeMultiplier));
        renderer.SetPropertyBlock(m_Block);
    }

    protected override void OnDestroy() => EventBuffer.Unregister<SimulationSpeedChangedEvent>(OnSpeedChanged);

    private void OnSpeedChanged(IEvent? payload)
    {
        if (payload is SimulationSpeedChangedEvent change)
            m_Block.SetFloat(TimeMultiplier, AmbientPace.Of(change.simulationSpeed));
    }
}
