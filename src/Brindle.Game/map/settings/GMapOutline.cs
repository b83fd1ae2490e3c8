namespace Brindle.Map;

/// <summary>How territories show their status, their selection and danger.</summary>
public sealed class GMapOutline
{
    /// <summary>Must have an entry for every status.</summary>
    public required Dictionary<OcuppationStatus, OutlineData> outlineData;
    public required Dictionary<ETerritorySelectionState, OverdrawData> selectionOverdrawData;
    public required OverdrawData dangerousOverdrawData;
}

/// <summary>The look of a territory in one status.</summary>
/// <param name="gradientColor">A glow that reaches inwards from the outline.</param>
/// <param name="gradientOffset">How far that glow reaches.</param>
/// <param name="colorProps">Whether the scenery glows in <paramref name="propColor"/>.</param>
public readonly record struct OutlineData(
    Color outlineColor, Color gradientColor, bool grayed, float gradientOffset, bool colorProps = false,
    Color propColor = default);

/// <summary>The look of the layer drawn over a territory.</summary>
/// <param name="height">How high the colour swells from the border.</param>
public readonly record struct OverdrawData(Color color, float height);

public enum ETerritorySelectionState
{
    None = 0,
    Clicked = 1,
    HoverGood = 2,
    HoverBad = 3,
    ClickedInitial = 4,
}
