namespace Brindle.Director;

/// <summary>The upright species, whose last evolution takes intelligence and a first sentient territory.</summary>
public sealed class Flow_FourthStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : StageState(match, onDidEvolve, level: 3)
{
    protected override bool IsReadyToEvolve => PopulationReaches(Table.population_threshold_stage_5)
        && Table.total_sentient_territories > 0f
        && Upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.FinalEvolution);
}
