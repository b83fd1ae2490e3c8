namespace Brindle.Simulation;

/// <summary>One loss of dominance, with the step on which it happened.</summary>
public struct DominanceReductionData
{
    public EDominanceReductionCause cause;
    public int amount;
    public int step;
}
