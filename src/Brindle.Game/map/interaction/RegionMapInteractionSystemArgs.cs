namespace Brindle.Map;

/// <summary>The territories that <see cref="RegionMapInteractionSystem"/> opens to the pointer.</summary>
public sealed class RegionMapInteractionSystemArgs : EngineSystemArgs
{
    public required GMapData mapData;
    public required RegionMapSystem regionSystem;

    /// <summary>The object at the centre of each cell.</summary>
    public required Dictionary<int3, SceneObject> gObjCollection;

    /// <summary>The table of views that all systems share; it may still be empty.</summary>
    public required Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces;
}
