namespace Brindle.Map;

/// <summary>The ledges of a mountain model on which units stand, each facing along its anchor's right axis.</summary>
public sealed class MountainBiomeMetadata : Component
{
    public required Transform FighterLocation { get; init; }

    public required Transform PredatorLocation { get; init; }

    public required Transform DenLocation { get; init; }

    public required Transform CharactersLocations { get; init; }
}
