namespace Brindle.MapGen;

/// <summary>Tells where the rim of the map base lies, so that the land can be joined to it.</summary>
public sealed class MapEdgeComposer : Component
{
    /// <summary>The rim's points, in order around the island.</summary>
    public required IReadOnlyList<Vector3> LocalSpaceVertexData { get; init; }

    /// <summary>What lies under the land, to be drawn only while some territory's ground is hidden.</summary>
    public MeshRenderer? Floor { get; init; }

    public List<Vector3> GetVertexDataForWorldSpace() => [.. LocalSpaceVertexData.Select(Transform.TransformPoint)];
}
