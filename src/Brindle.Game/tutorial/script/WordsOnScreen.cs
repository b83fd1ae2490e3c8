namespace Brindle.Tutorial;

/// <summary>
/// Where texts and pictures stand on the screen, so that the tutorial's arrows and boxes can keep off them: a price
/// is read from its figure and its icon together.
/// </summary>
internal static class WordsOnScreen
{
    private const string IconFolder = "icons/";

    private static readonly List<CanvasItem> s_Items = [];

    /// <summary>
    /// The boxes of the visible texts and pictures, in canvas-normalised coordinates, but for those of one panel.
    /// </summary>
    public static List<Rect> Find(Transform? except = null)
    {
        CanvasRoot.CollectAll(s_Items);
        List<Rect> shown = [];
        foreach (CanvasItem item in s_Items)
        {
            if (item.IsFadedOut || Within(item.Graphic.Transform, except) || BoxOf(item) is not { } box)
                continue;
            Rect onScreen = box.Transformed(item.State.ToScreen).Intersection(item.State.Clip);
            if (onScreen is { Width: > 0f, Height: > 0f })
                shown.Add(new Rect(onScreen.Min / Screen.Size, onScreen.Size / Screen.Size));
        }

        s_Items.Clear();
        return shown;
    }

    /// <summary>The panels smaller than the screen, in canvas-normalised coordinates, but for a panel's own.</summary>
    public static List<Rect> Panels(Transform? except = null)
    {
        CanvasRoot.CollectAll(s_Items);
        List<Rect> panels = [];
        foreach (CanvasItem item in s_Items)
        {
            if (item.IsFadedOut || item.Graphic is not Image { Sprite: ShapeSprite } || item.CoversScreen
                || Within(item.Graphic.Transform, except))
                continue;
            Rect onScreen = item.ScreenRect;
            var normalized = new Rect(onScreen.Min / Screen.Size, onScreen.Size / Screen.Size);
            if (normalized.Size != Vector2.One)
                panels.Add(normalized);
        }

        s_Items.Clear();
        return panels;
    }

    /// <summary>Whether a rectangle stands partly in one of some panels and partly out of it.</summary>
    public static bool Straddles(Rect rect, List<Rect> panels) => panels.Exists(panel =>
        !Holds(panel, rect) && rect.Intersection(panel) is { Width: > 0f, Height: > 0f });

    // Icons are read as words are, a price's figure with its icon; panels, rings, fills and the pictures that light
    // things up from behind are left out.
    private static Rect? BoxOf(CanvasItem item)
    {
        switch (item.Graphic)
        {
            case Label { Text: not "" } label:
                Vector2 size = label.Layout.Size, origin = label.TextOrigin();
                return new Rect(origin.X, origin.Y - size.Y, size.X, size.Y);
            case Image { Sprite: SvgSprite { Path: var path } }
                when path.StartsWith(IconFolder, StringComparison.Ordinal):
                return item.Rect;
            default:
                return null;
        }
    }

    /// <summary>How much of a rectangle the texts and icons cover, but for those within a part that may be.</summary>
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

    private static bool Within(Transform? transform, Transform? ancestor)
    {
        for (; ancestor is not null && transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor)
                return true;
        }

        return false;
    }
}
