using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Simulation;

/// <summary>An easy match on the real scene, a few steps in, with its home in the middle of the island.</summary>
public abstract class MatchFixture : IDisposable
{
    protected static readonly int3 Home = new(3, -5, 2);

    protected MatchFixture()
    {
        Match = MatchDriver.Open(Host).Settle(Home);
        Match.RunSteps(2);
    }

    protected HeadlessHost Host { get; } = new(GameScenes.All);

    protected MatchDriver Match { get; private set; }

    protected Metadata_InitialData Table => Match.Table;

    protected RegionMapSystem Map => Match.Map;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static int3 NextTo(int3 key, int direction = 0) => HexGrid.GetNeighbor(key, direction);

    /// <summary>A list that collects every record of a type from now on.</summary>
    protected static List<T> Listen<T>() where T : struct, IEvent
    {
        List<T> heard = [];
        EventBuffer.Add(new T());
        EventBuffer.Register<T>(payload => heard.Add((T)payload!));
        return heard;
    }

    protected void RunTo(int step) => Match.RunSteps(step - (int)Table.total_steps);

    protected void SaveAndContinue()
    {
        Match.Rules.SaveMatch();
        Host.Restart();
        Match = MatchDriver.Continue(Host);
    }

    /// <summary>Lets no predator come but those that a test brings.</summary>
    protected void KeepPredatorsAway() => Table.stage1_max_predators = 0f;
}
