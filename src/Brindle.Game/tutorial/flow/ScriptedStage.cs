namespace Brindle.Tutorial;

/// <summary>A stage whose evolution comes when the script says so.</summary>
internal abstract class ScriptedStage(GameplaySimulationSystemArgs match, Action onDidEvolve, int level)
    : StageState(match, onDidEvolve, level)
{
    protected override bool IsReadyToEvolve => Finished;

    public void Evolve()
    {
        Finished = true;
        Tick();
    }
}

/// <summary>The lizard, which takes to the grassland.</summary>
internal sealed class Flow_Tutorial_FirstStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : ScriptedStage(match, onDidEvolve, level: 0);

/// <summary>The grazer, which becomes a runner.</summary>
internal sealed class Flow_Tutorial_SecondStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : ScriptedStage(match, onDidEvolve, level: 1)
{
    protected override int Branch => 1;
}

/// <summary>The last stage of the tutorial, which leads straight to the win.</summary>
internal sealed class Flow_Tutorial_ThirdStage : FlowState
{
    public bool Finished { get; set; }
}
