namespace Brindle.MapGen;

/// <summary>Tells where the rim of the map base lies, so that the land can be joined to it.</summary>
public sealed class MapEdgeComposer : Component
{
    /// <summary>The rim's points, in order around the island.</summary>
    public required IReadOnlyList<Vector3> LocalSpaceVertexData { get; init; }

    /// <summary>What lies under the land; the island gives it its shape.</summary>
    public MeshRenderer? Floor { get; init; }

    /// <summary>How high the floor lies in its own space.</summary>
    public float FloorHeight { get; init; }

    public List<Vector3> GetVertexDataForWorldSpace() => [.. LocalSpaceVertexData.Select(Transform.TransformPoint)];
}
