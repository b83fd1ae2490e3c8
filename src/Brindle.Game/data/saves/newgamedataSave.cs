namespace Brindle.Data;

/// <summary>The part of <see cref="NewGameData"/> that a saved match keeps.</summary>
public struct newgamedataSave
{
    public DifficultyLevel difficulty;
    public int[] speciesEvo;
    public EvolutionStage evolutionStage;
}
