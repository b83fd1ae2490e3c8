namespace Brindle.UI.Shell;

/// <summary>The names that are suggested for a species.</summary>
public sealed class SpeciesNameData
{
    public required string[] names;

    /// <summary>Any one of the names; empty when there are none.</summary>
    public string RandomName => names.Length == 0 ? "" : names[Chance.Range(0, names.Length)];
}
