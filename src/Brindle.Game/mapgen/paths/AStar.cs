namespace Brindle.MapGen;

/// <summary>Finds the cheapest path between two nodes.</summary>
public static class AStar
{
    /// <summary>The nodes from start to goal, both included; none when either is missing or there is no way.</summary>
    public static List<IAStarNode>? GetPath(IAStarNode? start, IAStarNode? goal)
    {
        if (start is null || goal is null)
            return null;

        HashSet<IAStarNode> closed = [];
        Dictionary<IAStarNode, IAStarNode> cameFrom = [];
        Dictionary<IAStarNode, float> costSoFar = new() { [start] = 0f };

        // Equal scores are taken in the order they were found.
        PriorityQueue<IAStarNode, (float Score, int Found)> open = new([(start, (0f, 0))]);
        int found = 0;
        while (open.TryDequeue(out IAStarNode? current, out _))
        {
            if (current == goal)
                return ReconstructPath([], cameFrom, goal);
            if (!closed.Add(current))
                continue;
            foreach (IAStarNode neighbour in current.Neighbours.Where(node => !closed.Contains(node)))
            {
                float cost = costSoFar[current] + current.CostTo(neighbour);
                if (cost >= costSoFar.GetValueOrDefault(neighbour, float.PositiveInfinity))
                    continue;
                (cameFrom[neighbour], costSoFar[neighbour]) = (current, cost);
                open.Enqueue(neighbour, (cost + neighbour.EstimatedCostTo(goal), ++found));
            }
        }

        return null;
    }

    /// <summary>Appends the chain of nodes that leads to a node, ending with it, and returns the path.</summary>
    public static List<IAStarNode> ReconstructPath(
        List<IAStarNode> path, Dictionary<IAStarNode, IAStarNode> cameFrom, IAStarNode node)
    {
        if (cameFrom.TryGetValue(node, out IAStarNode? before))
            ReconstructPath(path, cameFrom, before);
        path.Add(node);
        return path;
    }
}
