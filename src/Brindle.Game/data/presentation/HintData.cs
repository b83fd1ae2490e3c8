namespace Brindle.Data;

/// <summary>The text keys of one hint.</summary>
public readonly record struct HintData(string title, string message);
