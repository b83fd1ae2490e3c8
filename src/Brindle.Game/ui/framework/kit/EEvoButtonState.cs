namespace Brindle.UI.FasterUI;

/// <summary>A button's look. None of them keeps it from being clicked.</summary>
public enum EEvoButtonState
{
    Default,
    Disabled,
    Special,
}
