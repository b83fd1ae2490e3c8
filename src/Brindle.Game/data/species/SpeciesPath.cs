namespace Brindle.Data;

/// <summary>A species is named by the child taken at each level of the species tree, from the root down.</summary>
public static class SpeciesPath
{
    public const int Length = 4;

    /// <summary>The entry for a step not taken, which ends the path.</summary>
    public const int NotChosen = -1;

    /// <summary>The children of a species at each level: seven habitats, three branches, then a single line.</summary>
    public static ReadOnlySpan<int> FanOut => [7, 3, 1, 1];

    /// <summary>A new path on which no step is taken.</summary>
    public static int[] Root() => [NotChosen, NotChosen, NotChosen, NotChosen];

    /// <summary>The number of steps taken on a path.</summary>
    public static int Depth(int[] path) => path.TakeWhile(step => step != NotChosen).Count();

    /// <summary>A new path without the last step taken; the root is its own parent.</summary>
    public static int[] Parent(int[] path) =>
        [.. path.Select((step, level) => level < Depth(path) - 1 ? step : NotChosen)];

    /// <summary>Whether a path has all its entries and each names a child that exists, or none.</summary>
    public static bool IsValid(int[] path) =>
        path.Length == Length && path.Index().All(step => step.Item >= NotChosen && step.Item < FanOut[step.Index]);
}
