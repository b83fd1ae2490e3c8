namespace Brindle.Data;

/// <summary>One entry of the tuning table: a value for each difficulty, and which of them is in use.</summary>
public record struct InitialData
{
    public float value_easy;
    public float value_medium;
    public float value_hard;
    public DifficultyLevel difficulty;

    /// <summary>The slot of the entry's own difficulty.</summary>
    public float value
    {
        readonly get => difficulty switch
        {
            DifficultyLevel.HARD => value_hard,
            DifficultyLevel.MEDIUM => value_medium,
            _ => value_easy,
        };
        set
        {
            if (difficulty == DifficultyLevel.HARD)
                value_hard = value;
            else if (difficulty == DifficultyLevel.MEDIUM)
                value_medium = value;
            else
                value_easy = value;
        }
    }
}
