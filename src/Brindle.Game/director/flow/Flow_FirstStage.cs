namespace Brindle.Director;

/// <summary>The first lizard, which adapts to the habitat whose growth upgrade is bought first.</summary>
public sealed class Flow_FirstStage(GameplaySimulationSystemArgs match, Action onDidEvolve)
    : StageState(match, onDidEvolve, level: 0)
{
    // In the order of the species tree.
    private static readonly EUpgrades[] s_Habitats =
    [
        EUpgrades.growth_grassland_1,
        EUpgrades.growth_desert_1,
        EUpgrades.growth_tundra_1,
        EUpgrades.growth_mountain_1,
        EUpgrades.growth_forest_1,
        EUpgrades.growth_jungle_1,
        EUpgrades.growth_river_1,
    ];

    protected override bool IsReadyToEvolve => PopulationReaches(Table.population_threshold_stage_2)
        && Upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.FirstEvolution);

    protected override int Branch => BranchChosenFor(EEvolutionUpgrades.FirstEvolution, s_Habitats);
}
