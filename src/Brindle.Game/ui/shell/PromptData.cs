namespace Brindle.UI.Shell;

public enum EPromptUsage
{
    Positive,
    Negative,
}

/// <summary>One answer of a prompt.</summary>
public readonly record struct PromptData(Action? OnClick, string Title, EPromptUsage usage);
