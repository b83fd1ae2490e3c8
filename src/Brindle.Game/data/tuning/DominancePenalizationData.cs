namespace Brindle.Data;

/// <summary>The populations that the species must reach in time, and what falling short costs.</summary>
public sealed class DominancePenalizationData
{
    /// <summary>In ascending order of step.</summary>
    public required DominanceCheckData[] DominanceCheck;

    /// <summary>By the share of the minimum that has been reached, in whole tenths.</summary>
    public required Dictionary<int, Penalization> DominancePenalization;
}

/// <summary>The least population, by difficulty, that is expected from a step on.</summary>
public readonly record struct DominanceCheckData(int step, int easy_value, int medium_value, int hard_value);

/// <summary>The dominance lost every so many steps.</summary>
public readonly record struct Penalization(int steps, int penalty);
