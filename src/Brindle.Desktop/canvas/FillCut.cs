namespace Brindle.Desktop.Canvas;

/// <summary>A straight cut across an image, which keeps the side that its normal points to.</summary>
internal readonly record struct FillCut(Vector2 Point, Vector2 Normal)
{
    /// <summary>Copies what it keeps of a convex polygon, which is at most one corner more, and returns that.</summary>
    public Span<Vector2> Apply(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            (Vector2 from, Vector2 to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            (float fromSide, float toSide) = (Vector2.Dot(from - Point, Normal), Vector2.Dot(to - Point, Normal));
            if (fromSide >= 0f)
                kept[count++] = from;
            if (fromSide * toSide < 0f)
                kept[count++] = Vector2.Lerp(from, to, fromSide / (fromSide - toSide));
        }

        return kept[..count];
    }

    /// <summary>The cut at the end of a horizontal or vertical fill.</summary>
    public static FillCut Straight(Image image, Vector2 extent)
    {
        Vector2 axis = image.FillMethod == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        return image.FillReversed
            ? new FillCut(extent * (1f - image.FillAmount), axis)
            : new FillCut(extent * image.FillAmount, -axis);
    }

    /// <summary>The two cuts around a wedge of at most half a turn, in turns from the top.</summary>
    public static (FillCut, FillCut) Wedge(Image image, Vector2 extent, float from, float to)
    {
        var mirror = new Vector2(image.FillReversed ? -1f : 1f, 1f);
        return (new FillCut(extent / 2f, Onward(from) * mirror), new FillCut(extent / 2f, -Onward(to) * mirror));
    }

    private static Vector2 Onward(float turns) => new(float.CosPi(2f * turns), -float.SinPi(2f * turns));
}
