namespace Brindle.Simulation;

/// <summary>How far the species has come in a territory. Saved by number.</summary>
public enum OcuppationStatus
{
    /// <summary>Empty, with no populated neighbour.</summary>
    UNKNOWN = 0,

    /// <summary>Empty but next to a populated territory, and so a migration target.</summary>
    UNOCCUPIED = 1,

    /// <summary>Populated below the settled share of its limit.</summary>
    MIGRATING = 2,
    SETTLED = 3,
    SENTIENT = 4,

    /// <summary>Held by a predator for too long.</summary>
    DANGEROUS = 5,
}
