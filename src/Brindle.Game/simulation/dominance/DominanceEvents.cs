namespace Brindle.Simulation;

/// <summary>Why dominance was lost. Saves hold these by number.</summary>
public enum EDominanceReductionCause
{
    SlowPopulation = 0,
    LowResistances = 1,
    CombatRetreat = 2,
    DangerousTerritories = 3,
}

public enum DominanceColors
{
    white,
    green,
    orange,
    red,
}

/// <summary>Dominance was just lost: why, and how many whole points.</summary>
public struct DominanceReductionEvent : IEvent
{
    public EDominanceReductionCause cause;
    public int amount;
}

/// <summary>The colour that the population display takes.</summary>
public struct UIPenalizationColorEvent : IEvent
{
    public DominanceColors dominanceColors;
}

/// <summary>The penalty just applied for slow growth.</summary>
public struct UIShowDominancePenalization : IEvent
{
    public int amount;
}
