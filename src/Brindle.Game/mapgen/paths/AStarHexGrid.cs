namespace Brindle.MapGen;

/// <summary>The territories as a graph to find paths in.</summary>
/// <param name="moveCost">What it costs to enter a territory, asked anew at every step so that upgrades count.</param>
public sealed class AStarHexGrid(Func<int3, int> moveCost) : AStarGrid<AStarHexNode, int3>
{
    private HashSet<int3> m_CoordsSet = [];
    private Dictionary<int3, AStarHexNode> m_NodeCollection = [];

    /// <summary>Keeps copies of the keys and their nodes.</summary>
    public void SetGridData(IEnumerable<int3> coordsSet, IReadOnlyDictionary<int3, AStarHexNode> nodeCollection) =>
        (m_CoordsSet, m_NodeCollection) = ([.. coordsSet], nodeCollection.ToDictionary());

    public override IEnumerable<IAStarNode> NeighboursOf(AStarHexNode node)
    {
        List<int3> keys = [];
        HexGrid.GetNeighbors(node.Coord, keys, m_CoordsSet);
        return keys.Select(GetNode).OfType<IAStarNode>();
    }

    public override AStarHexNode? GetNode(int3 key) => m_NodeCollection.GetValueOrDefault(key);

    internal int CostToEnter(int3 key) => moveCost(key);
}
