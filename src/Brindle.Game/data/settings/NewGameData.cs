namespace Brindle.Data;

/// <summary>Carries the match being started or continued from the menus into the match scene.</summary>
public sealed class NewGameData
{
    /// <summary>The child chosen at each level of the species tree; -1 for a step not taken yet.</summary>
    public int[] speciesEvo = SpeciesPath.Root();

    public EvolutionStage evolutionStage = EvolutionStage.Lizard;

    public string SpeciesName { get; private set; } = "";

    public DifficultyLevel Difficulty { get; private set; } = DifficultyLevel.EASY;

    public bool IsTutorial { get; private set; }

    public void SetSpeciesName(string name) => SpeciesName = name;

    public void SetDifficulty(DifficultyLevel difficulty) => Difficulty = difficulty;

    public void SetIsTutorial(bool flag) => IsTutorial = flag;

    /// <summary>Goes back to the lizard that every match starts from.</summary>
    public void ResetSpecies() => (speciesEvo, evolutionStage) = (SpeciesPath.Root(), EvolutionStage.Lizard);

    /// <summary>How many predators the island may hold at the current stage.</summary>
    public int GetMaxPredatorsPerStage(Metadata_InitialData simData) => (int)(evolutionStage switch
    {
        EvolutionStage.Lizard => simData.stage1_max_predators,
        EvolutionStage.Generic => simData.stage2_max_predators,
        EvolutionStage.SecondStage => simData.stage3_max_predators,
        EvolutionStage.ThirdStage => simData.stage4_max_predators,
        _ => simData.stage5_max_predators,
    });
}
