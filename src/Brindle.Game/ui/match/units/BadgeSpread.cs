namespace Brindle.UI.Match;

/// <summary>
/// Sets the badges of one territory side by side where they would cover each other, as an alpha and a predator in a
/// fight do, so that each reads as its own disc.
/// </summary>
public static class BadgeSpread
{
    /// <summary>The clear space kept between two badges, as a share of a badge's width.</summary>
    public const float Gap = 0.12f;

    /// <summary>
    /// How far along x each badge moves from where it is seen, for badges of one width at the given centres, in the
    /// order given where two share a place. Badges that are clear of each other stay where they are.
    /// </summary>
    public static float[] Shifts(IReadOnlyList<Vector2> centres, float width)
    {
        float[] shifts = new float[centres.Count];
        float apart = width * (1f + Gap);
        if (!Crowded(centres, apart))
            return shifts;

        int[] order = [.. Enumerable.Range(0, centres.Count).OrderBy(index => centres[index].X)];
        float[] placed = [.. order.Select(index => centres[index].X)];
        for (int rank = 1; rank < placed.Length; rank++)
            placed[rank] = MathF.Max(placed[rank], placed[rank - 1] + apart);

        // The row keeps its middle where the badges' middle was.
        float back = (order.Sum(index => centres[index].X) - placed.Sum()) / placed.Length;
        for (int rank = 0; rank < placed.Length; rank++)
            shifts[order[rank]] = placed[rank] + back - centres[order[rank]].X;
        return shifts;
    }

    private static bool Crowded(IReadOnlyList<Vector2> centres, float apart)
    {
        for (int first = 0; first < centres.Count; first++)
        {
            for (int second = first + 1; second < centres.Count; second++)
            {
                if (Vector2.Distance(centres[first], centres[second]) < apart)
                    return true;
            }
        }

        return false;
    }
}
