namespace Brindle.Data;

/// <summary>How far the species has come in a match.</summary>
public enum EvolutionStage
{
    NotStarted = -1,
    Lizard,
    Generic,
    SecondStage,
    ThirdStage,
    FinalStage,
}
