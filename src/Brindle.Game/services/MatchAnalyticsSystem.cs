namespace Brindle.Services;

public sealed class MatchAnalyticsSystem : IEngineSystem
{
    public float m_Match_duration { get; set; }
}
