namespace Brindle.Map;

/// <summary>How large units are on the map, and how much room they take.</summary>
public sealed class GMapUnits
{
    /// <summary>For the creatures of a herd.</summary>
    public required Vector2 nonFighterScaleRange;

    /// <summary>For alphas and predators.</summary>
    public required Vector2 fighterScaleRange;

    /// <summary>How far scenery gives way to a den, an alpha or a predator.</summary>
    public required float densRadius;

    /// <summary>How far scenery gives way to a house or a creature of the herd.</summary>
    public required float nonFighterRadius;

    /// <summary>How far apart a herd's creatures stand, where there is room.</summary>
    public required float nonFighterSpacing;

    /// <summary>The room that a territory's layout keeps for its alpha.</summary>
    public required float fighterRadius;

    /// <summary>The room that a territory's layout keeps for its predator.</summary>
    public required float predatorRadus;
}
