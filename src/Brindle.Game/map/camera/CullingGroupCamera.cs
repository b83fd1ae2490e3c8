namespace Brindle.Map;

/// <summary>Tells the territory views whether the camera sees them.</summary>
public sealed class CullingGroupCamera : Component
{
    public void Init(Dictionary<int3, TerritoryInterfaceHandler> regionGInterfaces)
    {
    }
}
