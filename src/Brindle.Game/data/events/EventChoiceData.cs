namespace Brindle.Data;

/// <summary>One answer to a game event.</summary>
public readonly record struct EventChoiceData
{
    /// <summary>The key of the choice's title.</summary>
    public string choice_title { get; init; }

    /// <summary>The key of the choice's text.</summary>
    public string choice_text { get; init; }

    public string[] choice_dependencies { get; init; }

    /// <summary>The price in DNA, which the caller takes before it runs the effect.</summary>
    public int cost { get; init; }

    public string? expressions { get; init; }

    /// <summary>The effect on the match, if the choice has one.</summary>
    public Action? eval { get; init; }

    /// <summary>The alphas that the effect adds, of which the limit on alphas may let fewer join.</summary>
    public int alphas { get; init; }

    /// <summary>A free choice without effect whose text keys start with a stem.</summary>
    internal static EventChoiceData Named(string stem) =>
        new() { choice_title = $"{stem}_title", choice_text = $"{stem}_text", choice_dependencies = [] };
}
