namespace Brindle.Data;

/// <summary>The evolution slots; each is filled by the first upgrade bought that names it.</summary>
public enum EEvolutionUpgrades
{
    None,
    FirstEvolution,
    SecondEvolution,
    FinalEvolution,
}
