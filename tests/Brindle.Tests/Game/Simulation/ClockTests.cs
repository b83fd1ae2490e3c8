/*
 * Checks how the match's clock counts steps across speed changes, pauses and resets, and when it
 * saves. The fixture supplies a running match, and StepsAfter advances it and reads the total, so
 * its calls build on one another.
 */
namespace Brindle.Tests.Game.Simulation;

public sealed class ClockTests : MatchFixture
{
    [Fact]
    public void ANewSpeedAppliesAfterTheWaitInProgressAndOutlastsAPause()
    {
        List<SimulationSpeedChangedEvent> changes = Listen<SimulationSpeedChangedEvent>();
        Match.Simulation.SpeedNormal();
        // The numbers are totals after 0.25, 0.85 and 1.05 s. The fourth step still comes at the
        // old pace, and the fifth then takes the longer wait of the new speed.
        Assert.Equal([4f, 4f, 5f], new[] { 0.25f, 0.6f, 0.2f }.Select(StepsAfter));

        Match.Simulation.PauseSimulation();
        Assert.Equal(5f, StepsAfter(1f));
        Match.Simulation.ResumeSimulation();
        Assert.Equal(6f, StepsAfter(0.75f));
        Assert.Equal(
            [ESimulationSpeed.Normal, ESimulationSpeed.Paused, ESimulationSpeed.Normal],
            changes.Select(change => change.simulationSpeed));
    }

    [Fact]
    public void AResetLeavesOneClockRunning()
    {
        // A second clock left running by the reset would add steps and push the totals past 4 and
        // 5.
        Host.Await(Match.Simulation.ResetSimulation());
        Assert.Equal([4f, 5f], new[] { 0.15f, 0.15f }.Select(StepsAfter));
    }

    [Fact]
    public void TheMatchSavesItselfOnItsSecondStepAndEveryFiftyAfter()
    {
        const int TotalStepsKey = 86;
        // Saves fall on steps 2 and 52, so at step 51 the stored total is still 2.
        foreach ((int step, float saved) in new[] { (51, 2f), (52, 52f) })
        {
            RunTo(step);
            Assert.Equal(saved, LoadSaveManager.LoadMetadata()![TotalStepsKey].value);
        }
    }

    private float StepsAfter(float seconds)
    {
        Host.RunSeconds(seconds);
        return Table.total_steps;
    }
}
