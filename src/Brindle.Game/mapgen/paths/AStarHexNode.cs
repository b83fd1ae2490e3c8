namespace Brindle.MapGen;

/// <summary>One territory of the path-finding grid.</summary>
public sealed class AStarHexNode(AStarHexGrid grid, int3 key, int cost) : IAStarNode
{
    public int3 Coord => key;

    /// <summary>The cost of entering the territory when the grid was built.</summary>
    public float Cost => cost;

    public IEnumerable<IAStarNode> Neighbours => grid.NeighboursOf(this);

    public int GetCost() => cost;

    /// <summary>What entering the other territory costs now; the territory left plays no part.</summary>
    public float CostTo(IAStarNode neighbour) => grid.CostToEnter(((AStarHexNode)neighbour).Coord);

    public float EstimatedCostTo(IAStarNode target) => HexGrid.Distance(key, ((AStarHexNode)target).Coord);

    public override string ToString() => $"Node coord: {key} , cost: {Cost}";
}
