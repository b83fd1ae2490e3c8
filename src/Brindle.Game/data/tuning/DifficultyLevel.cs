/*
 * Ranks difficulties upwards, since UnlockedSpeciesData compares them to keep the hardest.
 */
namespace Brindle.Data;

public enum DifficultyLevel
{
    EASY,
    MEDIUM,
    HARD,
}
