namespace Brindle.MapGen;

/// <summary>Finds where one cell's centre lies on the region texture.</summary>
public sealed class JobGetUVsFromGridCenters : IParallelJob
{
    public required Dictionary<int3, Vector3> TerritoriesPositions { get; init; }

    /// <summary>The result, by cell index; a cell without a centre keeps its entry.</summary>
    public required (int3 Key, Vector2 Uv)[] TerritoriesUVs { get; init; }

    public required int2 GridDensity { get; init; }
    public required Vector3 OriginBoundingBox { get; init; }
    public required Vector2 BoundingBoxSize { get; init; }

    public void Execute(int index)
    {
        int3 key = HexGrid.KeyOf(index, GridDensity);
        if (TerritoriesPositions.TryGetValue(key, out Vector3 centre))
            TerritoriesUVs[index] = (key, HexGrid.CalculateUVOffset(centre, OriginBoundingBox, BoundingBoxSize));
    }
}
