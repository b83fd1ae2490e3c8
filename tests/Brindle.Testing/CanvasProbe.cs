namespace Brindle.Testing;

/// <summary>What a player can see and reach on the canvas.</summary>
public static class CanvasProbe
{
    // The middle first; the others find an element that is partly covered.
    private static readonly Vector2[] s_Spots =
        [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>The graphics drawn on the screen, from back to front, whether or not others cover them.</summary>
    public static List<T> Visible<T>() where T : Graphic
    {
        List<CanvasItem> items = [];
        CanvasRoot.CollectAll(items);
        return [.. items.Where(IsOnScreen).Select(item => item.Graphic).OfType<T>()];
    }

    public static List<Label> VisibleLabels() => Visible<Label>().FindAll(label => label.Text != "");

    /// <summary>The visible texts, without their tags.</summary>
    public static List<string> VisibleTexts() => VisibleLabels().ConvertAll(label => label.Layout.PlainText);

    /// <summary>The buttons that a click would work now.</summary>
    public static List<Button> ReachableButtons() =>
        [.. Scenes.FindAll<Button>().Where(button => button.IsUsable && CanReach(button))];

    public static Button ButtonSaying(string caption)
    {
        List<Button> buttons = ReachableButtons().FindAll(button =>
            button.Object.FindAllInChildren<Label>().Exists(label => label.Layout.PlainText == caption));
        return buttons.Count == 1 ? buttons[0] : throw new InvalidOperationException(
            $"{buttons.Count} buttons within reach say '{caption}'. Visible: {string.Join(" | ", VisibleTexts())}");
    }

    public static bool CanReach(Component element) => FindPointOn(element) is not null;

    /// <summary>A screen point at which a press reaches an element; fails when there is none.</summary>
    public static Vector2 PointOn(Component element)
    {
        if (FindPointOn(element) is { } point)
            return point;
        SceneObject? instead = Raycaster.HitAt(element.GetRect().ScreenRect().Center)?.Object;
        string hit = instead is null ? "nothing" : PathOf(instead);
        throw new InvalidOperationException($"'{PathOf(element.Object)}' is out of reach: a press on it hits {hit}.");
    }

    /// <summary>One line for each visible label that overflows its box or lacks a glyph.</summary>
    public static List<string> TextFaults() => TextFaults(VisibleLabels());

    public static List<string> TextFaults(params IEnumerable<Label> labels) =>
    [
        .. from label in labels
           where label.Layout.Overflows || label.Layout.LacksGlyphs
           let fault = label.Layout.LacksGlyphs
               ? "lacks a glyph"
               : $"takes {label.Layout.Size} in a box of {label.RectTransform.Size}"
           select $"{PathOf(label.Object)} {fault}: {string.Join(" / ", label.Layout.Lines)}",
    ];

    private static bool IsOnScreen(CanvasItem item) =>
        !item.IsFadedOut && item.ScreenRect.Intersection(item.State.Clip) is { Width: > 0f, Height: > 0f };

    private static Vector2? FindPointOn(Component element) => element.Object.FindAllInChildren<Graphic>()
        .Select(graphic => graphic.RectTransform)
        .Prepend(element.GetRect())
        .Select(rect => rect.ScreenRect())
        .SelectMany(area => s_Spots.Select(spot => (Vector2?)(area.Min + area.Size * spot)))
        .FirstOrDefault(point => Reaches(point!.Value, element));

    // The press must fall on the element or on a control around it, and no control within it may take it first.
    private static bool Reaches(Vector2 point, Component element)
    {
        SceneObject? hit = Raycaster.HitAt(point)?.Object;
        SceneObject? taker = PointerDispatch.Receiver<Control>(element.Object);
        return element.Object.ActiveInHierarchy && PointerDispatch.Receiver<Control>(hit) == taker
            && (taker is not null || Ancestry(hit).Contains(element.Object));
    }

    private static IEnumerable<SceneObject> Ancestry(SceneObject? from)
    {
        for (; from is not null; from = from.Transform.Parent?.Object)
            yield return from;
    }

    private static string PathOf(SceneObject target) => string.Join('/', Ancestry(target).Reverse());
}
