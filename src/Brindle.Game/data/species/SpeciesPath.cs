namespace Brindle.Data;

/// <summary>A species is named by the child taken at each level of the species tree, from the root down.</summary>
public static class SpeciesPath
{
    public const int Length = 4;

    /// <summary>The entry for a step not taken, which ends the path.</summary>
    public const int NotChosen = -1;

    /// <summary>A new path on which no step is taken.</summary>
    public static int[] Root() => [NotChosen, NotChosen, NotChosen, NotChosen];
}
