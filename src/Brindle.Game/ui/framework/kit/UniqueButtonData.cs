namespace Brindle.UI.FasterUI;

/// <summary>The colours of a button in each of its looks.</summary>
public sealed class UniqueButtonData
{
    public required IReadOnlyDictionary<EEvoButtonState, EvoButtonStateData> data;

    /// <summary>The seconds that a button takes to blend to its pressed colour and back.</summary>
    public float TransitionTime { get; init; } = 0.25f;
}

/// <param name="inkColor">The colour of the label and the icon, which must stand out from the other two.</param>
public readonly record struct EvoButtonStateData(Color defaultColor, Color pressedColor, Color inkColor);
