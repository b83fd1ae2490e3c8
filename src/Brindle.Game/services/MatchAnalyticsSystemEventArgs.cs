/*
 * Gives MatchAnalyticsSystem the runner that hosts its routine and the match objects reread for
 * every 20-second report.
 */
namespace Brindle.Services;

public sealed class MatchAnalyticsSystemEventArgs : EngineSystemArgs
{
    public required MonoRunner runner;
    public required NewGameData m_newGameData;
    public required SimulationSystem m_simulationSystem;
    public GameplaySimulationSystem? m_gameplaySimulationSystem;
    public required Metadata_UpgradeData m_metadataUpgrade;
}
