namespace Brindle.Director;

/// <summary>The specialist, which needs nothing but numbers to evolve.</summary>
public sealed class Flow_ThirdStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : StageState(match, onDidEvolve, level: 2)
{
    protected override bool IsReadyToEvolve => PopulationReaches(Table.population_threshold_stage_4);
}
