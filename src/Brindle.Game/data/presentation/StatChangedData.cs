namespace Brindle.Data;

/// <summary>The look of the markers that show a figure rising or falling.</summary>
public sealed class StatChangedData
{
    public required Dictionary<EStatChangedType, StatChangedIconData> iconData;
    public required Dictionary<EStatChangedSign, StatChangedSignData> signData;
}

public readonly record struct StatChangedIconData(Sprite sprite);

public readonly record struct StatChangedSignData(Color color);
