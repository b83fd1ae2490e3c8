namespace Brindle.Data;

/// <summary>The picture of each event, by its id.</summary>
public sealed class GameEventData
{
    public required Dictionary<string, Sprite> data;
}
