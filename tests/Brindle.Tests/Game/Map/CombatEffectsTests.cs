/*
 * Checks the arrows that mark a retreat and the lines that mark an assist in combat: where they
 * point, how long they last, and how they behave when paused or reused. The constructor waits for
 * the island, since both effects take their places from its territories. The tests then raise
 * events or set up a line, let the host's time run, and look at what is active in the scene.
 */
namespace Brindle.Tests.Game.Map;

public sealed class CombatEffectsTests : IDisposable
{
    private static readonly int3 s_Here = new(2, -4, 2), s_Neighbour = new(3, -5, 2);
    private static readonly Vector3 s_Target = new(0f, 5f, 0f);

    private readonly HeadlessHost m_Host = new();
    private readonly TestIsland m_Island = new(3883103);

    public CombatEffectsTests()
    {
        m_Host.Await(m_Island.Ready);
        EventBuffer.Add(default(PredatorRetreatEvent));
        EventBuffer.Add(default(SimulationSpeedChangedEvent));
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ARetreatArrowPointsTheWayAndGoesByItself()
    {
        TerritoryArrowController arrow = Assert.Single(Retreat());
        Vector3 way = (m_Island.Views[s_Neighbour].Transform.Position - arrow.Transform.Position) with { Y = 0f };
        // The arrow's forward axis runs against the way it points, hence the minus. A dot product
        // of 1 between unit vectors means the same direction.
        Assert.Equal(1f, Vector3.Dot(-arrow.Transform.Forward, Vector3.Normalize(way)), 0.001f);
        m_Host.RunSeconds(4.3f);
        Assert.True(arrow.Object.ActiveSelf);
        m_Host.RunSeconds(0.4f);
        Assert.False(arrow.Object.ActiveSelf);
    }

    [Fact]
    public void AnArrowThatIsStoppedTwiceIsPooledOnce()
    {
        Retreat();
        EventBuffer.Dispatch<StopRetreatArrow>();
        EventBuffer.Dispatch<StopRetreatArrow>();
        Assert.Single(Retreat());
        // Had the second stop pooled the arrow again, both of these retreats would be handed the
        // same object and the count would stay at 1.
        Assert.Equal(2, Retreat().Count);
    }

    [Fact]
    public void AnAssistLineWaitsGrowsAndFollowsThePause()
    {
        CombatAssistLineController line = Assist(delay: true);
        m_Host.RunSeconds(2.9f);
        Assert.False(line.lineRenderer.Enabled);
        // At 2.9 seconds the line is still hidden; by 3.6 it must have grown all the way to its
        // target.
        m_Host.RunSeconds(0.7f);
        Assert.Equal(s_Target, line.lineRenderer.Points[1]);
        Assert.Equal(m_Island.Views[s_Neighbour].PropsLocator.DenPosition.XZ(), line.lineRenderer.Points[0].XZ());

        // The line itself is one renderer and each detail adds another.
        Assert.Equal(1 + line.details.Length, ShownParts(line));
        SetSpeed(ESimulationSpeed.Paused);
        Assert.Equal(0, ShownParts(line));
        SetSpeed(ESimulationSpeed.Fast);
        Assert.Equal(1 + line.details.Length, ShownParts(line));
    }

    [Fact]
    public void AnAssistLineRemovedDuringAPauseStaysAwayAndServesAgain()
    {
        CombatAssistLineController line = Assist(delay: false);
        SetSpeed(ESimulationSpeed.Paused);
        line.Hide(andRecycle: true);
        // Resuming shows paused lines again, and a line that was recycled meanwhile must not be
        // among them.
        SetSpeed(ESimulationSpeed.Normal);
        Assert.Equal(0, ShownParts(line));

        // Getting the same object back proves that it was pooled, and the count below that nothing
        // of its hidden state remains.
        Assert.Same(line, Assist(delay: false));
        m_Host.RunSeconds(1.6f);
        Assert.Equal(1 + line.details.Length, ShownParts(line));
    }

    private static int ShownParts(Component line) =>
        line.Object.FindAllInChildren<Renderer>().Count(part => part.IsActiveAndEnabled);

    /// <summary>
    /// Returns the active arrows of the whole scene, including those left from earlier retreats.
    /// </summary>
    private static List<TerritoryArrowController> Retreat()
    {
        EventBuffer.Publish(new PredatorRetreatEvent { from = s_Here, to = s_Neighbour });
        return [.. Scenes.FindAll<TerritoryArrowController>()];
    }

    private static CombatAssistLineController Assist(bool delay)
    {
        CombatAssistLineController line = ReusableAssets.GetAsset<CombatAssistLineController>()!;
        var help = new CombatAssistLineData { sourceIndex = s_Neighbour, combatUnit = { type = CombatUnitType.Den } };
        line.Setup(Vector3.Zero, s_Target, help, delay);
        return line;
    }

    private void SetSpeed(ESimulationSpeed speed)
    {
        EventBuffer.Publish(new SimulationSpeedChangedEvent { simulationSpeed = speed });
        m_Host.RunSeconds(0.6f);
    }
}
