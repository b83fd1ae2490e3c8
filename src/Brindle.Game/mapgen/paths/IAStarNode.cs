namespace Brindle.MapGen;

/// <summary>A place that paths can lead through. Nodes are told apart by identity.</summary>
public interface IAStarNode
{
    IEnumerable<IAStarNode> Neighbours { get; }

    float CostTo(IAStarNode neighbour);

    /// <summary>A guess that must not exceed the true cost, or paths may not be the cheapest.</summary>
    float EstimatedCostTo(IAStarNode target);
}
