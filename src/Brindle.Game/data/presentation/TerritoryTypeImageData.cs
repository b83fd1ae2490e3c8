namespace Brindle.Data;

/// <summary>The picture of each ecosystem.</summary>
public sealed class TerritoryTypeImageData
{
    public required Dictionary<Ecosystem, Sprite> data;
}
