namespace Brindle.Data;

/// <summary>One upgrade: its price, what it needs and what it does.</summary>
public readonly record struct UpgradeData
{
    /// <summary>The name of the upgrade's <see cref="EUpgrades"/> member.</summary>
    public required string upgrade_id { get; init; }

    /// <summary>The price in DNA.</summary>
    public required int cost { get; init; }

    /// <summary>Whether the upgrade has been bought in this match.</summary>
    public bool unlocked { get; init; }

    /// <summary>The text key of the name.</summary>
    public string user_facing_name => upgrade_id + "_name";

    /// <summary>The text key of the description.</summary>
    public string user_facing_description => upgrade_id + "_description";

    /// <summary>The upgrades that must all be bought first.</summary>
    public required string[] dependencies { get; init; }

    /// <summary>The upgrades of which one must be bought first, if there are any.</summary>
    public required string[] or_dependencies { get; init; }

    /// <summary>Descriptive only: the wait before a local effect comes from each territory's own delays.</summary>
    public bool upgrade_delay { get; init; }

    public string? global_expressions { get; init; }

    public string? local_expressions { get; init; }

    /// <summary>The evolution slot that this upgrade fills, if it is the first of its slot to be bought.</summary>
    public EEvolutionUpgrades evolution_seed { get; init; }

    /// <summary>The biomes, by number, that do not receive the local effect.</summary>
    public int[]? excluded_biomes { get; init; }

    /// <summary>The terrains, by number, that do not receive the local effect; any also shuts out open land.</summary>
    public int[]? excluded_terrains { get; init; }

    /// <summary>The global effect, run once on the tuning table at purchase.</summary>
    public Action? eval { get; init; }

    /// <summary>The local effect, applied to each territory's values as the upgrade takes hold there.</summary>
    public Func<Metadata_LocalTerritoryData, Metadata_LocalTerritoryData>? eval_local { get; init; }
}
