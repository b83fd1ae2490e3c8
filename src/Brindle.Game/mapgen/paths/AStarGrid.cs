namespace Brindle.MapGen;

/// <summary>Nodes of one kind, found by key.</summary>
public abstract class AStarGrid<T, K> where T : class, IAStarNode
{
    public abstract IEnumerable<IAStarNode> NeighboursOf(T node);

    /// <summary>The node under a key, or none.</summary>
    public abstract T? GetNode(K key);
}
