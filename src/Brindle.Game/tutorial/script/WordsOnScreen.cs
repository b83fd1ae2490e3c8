namespace Brindle.Tutorial;

/// <summary>Where texts stand on the screen, so that the tutorial's arrows can keep off them.</summary>
internal static class WordsOnScreen
{
    private static readonly List<CanvasItem> s_Items = [];

    /// <summary>The boxes of the visible texts, in canvas-normalised coordinates.</summary>
    public static List<Rect> Find()
    {
        CanvasRoot.CollectAll(s_Items);
        List<Rect> words = [];
        foreach (CanvasItem item in s_Items)
        {
            if (item.Graphic is not Label { Text: not "" } label || item.IsFadedOut)
                continue;
            Vector2 size = label.Layout.Size, origin = label.TextOrigin();
            Rect onScreen = new Rect(origin.X, origin.Y - size.Y, size.X, size.Y)
                .Transformed(item.State.ToScreen)
                .Intersection(item.State.Clip);
            if (onScreen is { Width: > 0f, Height: > 0f })
                words.Add(new Rect(onScreen.Min / Screen.Size, onScreen.Size / Screen.Size));
        }

        s_Items.Clear();
        return words;
    }

    /// <summary>How much of a rectangle the texts cover, leaving out those within a part that may be covered.</summary>
    public static float Covered(Rect rect, List<Rect> words, Rect allowed)
    {
        float area = 0f;
        foreach (Rect word in words)
        {
            if (!Holds(allowed, word) && rect.Intersection(word) is { Width: > 0f, Height: > 0f } common)
                area += common.Width * common.Height;
        }

        return area;
    }

    public static bool Holds(Rect outer, Rect inner) =>
        Vector2.Min(inner.Min, outer.Min) == outer.Min && Vector2.Max(inner.Max, outer.Max) == outer.Max;
}
