namespace Brindle.Director;

/// <summary>The adapted species, whose next form follows the trait that is bought first.</summary>
public sealed class Flow_SecondStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : StageState(match, onDidEvolve, level: 1)
{
    // In the order of the species tree.
    private static readonly EUpgrades[] s_Traits =
        [EUpgrades.unit_defense_1, EUpgrades.movement_1, EUpgrades.unit_strength_1];

    protected override bool IsReadyToEvolve => PopulationReaches(Table.population_threshold_stage_3)
        && Upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.SecondEvolution);

    protected override int Branch => BranchChosenFor(EEvolutionUpgrades.SecondEvolution, s_Traits);
}
