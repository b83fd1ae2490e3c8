namespace Brindle.Map;

/// <summary>
/// A pooled cloud that drifts along its own -x, at the pace of the simulation, until it has crossed the map.
/// </summary>
public sealed class CloudController : Component, IReusableAsset
{
    private float m_Speed;
    private float m_CurrentSpeed;
    private float m_EndPosX;

    public int ReusableHashCode { get; set; }

    /// <param name="speed">Units a second at normal speed.</param>
    /// <param name="endPosX">The world x beyond which the cloud goes back to its pool.</param>
    public void Init(float speed, float endPosX, Material material)
    {
        (m_Speed, m_EndPosX) = (speed, endPosX);
        Object.Get<Renderer>().Material = material;
        m_CurrentSpeed = speed * AmbientPace.Of(SystemProvider.GetSystem<SimulationSystem>().speed);
    }

    public void AssetWasCreated() => Object.SetActive(false);

    public void AssetWasRetrievedFromPool() => Object.SetActive(true);

    public void AssetDidReturnToPool() => Object.SetActive(false);

    public void AssetDispose()
    {
    }

    protected override void OnEnable() => EventBuffer.Register<SimulationSpeedChangedEvent>(OnSpeedChanged);

    protected override void OnDisable() => EventBuffer.Unregister<SimulationSpeedChangedEvent>(OnSpeedChanged);

    protected override void Update()
    {
        Transform.Position -= Transform.Right * (m_CurrentSpeed * Clock.DeltaTime);
        if (Transform.Position.X > m_EndPosX)
            ReusableAssets.RecycleAsset(this);
    }

    private void OnSpeedChanged(IEvent? payload)
    {
        if (payload is SimulationSpeedChangedEvent change)
            m_CurrentSpeed = m_Speed * AmbientPace.Of(change.simulationSpeed);
    }
}
