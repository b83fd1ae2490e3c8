namespace Brindle.MapGen;

/// <summary>The scenery of one ecosystem and the ground it may stand on.</summary>
public struct EcosystemProps
{
    public required List<PropData> terrainPropsCollection;

    /// <summary>The least up component of a facet's normal: 1 allows level ground only.</summary>
    public float maxSlope2Spawn;
    public float minArea2Spawn;
}
