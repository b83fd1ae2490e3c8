namespace Brindle.Data;

/// <summary>The text keys of each hint.</summary>
public sealed class HintsData
{
    public required Dictionary<HintType, HintData> data;
}
