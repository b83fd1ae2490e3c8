namespace Brindle.Data;

/// <summary>The badge that stands for each difficulty.</summary>
public sealed class DifficultyData
{
    public required Dictionary<DifficultyLevel, Color> colorData;
    public required Dictionary<DifficultyLevel, Sprite> iconData;
    public required Dictionary<DifficultyLevel, Sprite> backgroundData;
}
