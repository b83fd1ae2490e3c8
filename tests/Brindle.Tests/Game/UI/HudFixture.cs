/*
 * Gives each HUD test its own host and a match still waiting for a first territory; Begin then
 * settles it on Land[0], the first by centrality.
 */
namespace Brindle.Tests.Game.UI;

/// <summary>A new match that waits for its first territory.</summary>
public abstract class HudFixture : IDisposable
{
    protected HudFixture()
    {
        // Host is ready here because property initialisers run before the constructor body. The
        // island must have arrived before Land can be read from it.
        Match = MatchDriver.Open(Host);
        Hud = new HudDriver(Host, Match);
        Hud.AwaitIsland();
        Land = Hud.ByCentrality();
    }

    protected HeadlessHost Host { get; } = new(Brindle.Content.Scenes.GameScenes.All);

    protected MatchDriver Match { get; }

    protected HudDriver Hud { get; }

    protected int3[] Land { get; }

    protected bool IsPaused => Match.Simulation.GetSimulationPauseState();

    protected FasterUIView? Front => Match.Navigation.GetTopView();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected UIGameplay Begin()
    {
        Match.Settle(Land[0]);
        UIGameplay view = Hud.Await<UIGameplay>();
        Host.RunSeconds(0.1f);
        return view;
    }

    /// <summary>
    /// Ends with a wait, so callers look at the HUD after the screen has closed.
    /// </summary>
    protected void VisitUpgrades()
    {
        Host.Click("Upgrades");
        Host.Click(Hud.Await<UIUpgrades>().CloseButton);
        Host.RunSeconds(1.5f);
    }
}
