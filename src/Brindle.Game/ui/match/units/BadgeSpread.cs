namespace Brindle.UI.Match;

/// <summary>
/// Sets the badges of one territory side by side where they would cover each other, as an alpha and a predator in a
/// fight do, so that each reads as its own disc. It runs every frame, so it allocates nothing.
/// </summary>
public static class BadgeSpread
{
    /// <summary>The clear space kept between two badges, as a share of a badge's width.</summary>
    public const float Gap = 0.12f;

    /// <summary>The most badges that one territory shows: an alpha, a predator and a den.</summary>
    public const int Most = 3;

    /// <summary>
    /// How far along x each badge moves from where it is seen, for badges of one width at the given centres, in the
    /// order given where two share a place. Badges that are clear of each other stay where they are.
    /// </summary>
    public static void Shifts(ReadOnlySpan<Vector2> centres, float width, Span<float> shifts)
    {
        shifts.Clear();
        float apart = width * (1f + Gap);
        if (!Crowded(centres, apart))
            return;

        Span<int> order = stackalloc int[centres.Length];
        for (int index = 0; index < order.Length; index++)
            order[index] = index;
        SortByX(centres, order);

        Span<float> placed = stackalloc float[centres.Length];
        float seen = 0f, laid = 0f;
        for (int rank = 0; rank < placed.Length; rank++)
        {
            float x = centres[order[rank]].X;
            placed[rank] = rank == 0 ? x : MathF.Max(x, placed[rank - 1] + apart);
            (seen, laid) = (seen + x, laid + placed[rank]);
        }

        // The row keeps its middle where the badges' middle was.
        float back = (seen - laid) / placed.Length;
        for (int rank = 0; rank < placed.Length; rank++)
            shifts[order[rank]] = placed[rank] + back - centres[order[rank]].X;
    }

    // An insertion sort, stable, so that of two badges at one place the first stays on the left.
    private static void SortByX(ReadOnlySpan<Vector2> centres, Span<int> order)
    {
        for (int next = 1; next < order.Length; next++)
        {
            int index = order[next], rank = next;
            for (; rank > 0 && centres[order[rank - 1]].X > centres[index].X; rank--)
                order[rank] = order[rank - 1];
            order[rank] = index;
        }
    }

    private static bool Crowded(ReadOnlySpan<Vector2> centres, float apart)
    {
        for (int first = 0; first < centres.Length; first++)
        {
            for (int second = first + 1; second < centres.Length; second++)
            {
                if (Vector2.Distance(centres[first], centres[second]) < apart)
                    return true;
            }
        }

        return false;
    }
}
