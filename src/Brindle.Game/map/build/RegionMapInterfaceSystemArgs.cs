namespace Brindle.Map;

/// <summary>
/// The generated world, from which <see cref="RegionMapInterfaceSystem"/> builds what the player sees.
/// </summary>
public sealed class RegionMapInterfaceSystemArgs : EngineSystemArgs
{
    public required Transform parent;

    /// <summary>The centre of cell (0, 0).</summary>
    public required Vector3 origin;
    public required GMapData mapData;
    public required GMapGraphics graphicsData;
    public required NoiseData noiseData;
    public required Dictionary<int3, Vector3> positions;
    public required Dictionary<int3, List<Vector3>> tessellationSamplePoints;
    public required Dictionary<int3, List<Vector3>> innerTessellationSamplePoints;

    /// <summary>The corners of each cell; the build turns their noise values into heights.</summary>
    public required Dictionary<int3, HexHull> hullTessellationControl;
    public required RegionMapSystem regionSystem;

    /// <summary>The corner of the rectangle that the region texture covers.</summary>
    public required Vector3 hexGridOriginUV;
    public required Vector2 hexGridUVSize;
    public required uint seed;

    /// <summary>The table of views that all systems share, which the build fills.</summary>
    public required Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces;

    /// <summary>The object at the centre of each cell.</summary>
    public required Dictionary<int3, SceneObject> gObjCollection;
}
