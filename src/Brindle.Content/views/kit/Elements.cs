namespace Brindle.Content.Views;

/// <summary>
/// The builders of what a screen shows. Each adds a child to a parent and gives it back. Only panels and scrims stop
/// the pointer, so the rest of a view lets clicks through to the map.
/// </summary>
public static class Elements
{
    /// <summary>The root of a view's template, which fills the screen.</summary>
    public static RectTransform View(this Transform? parent, string name) =>
        FasterUIUtil.CreateFullScreenRT(parent, name);

    /// <summary>An empty rectangle that holds others.</summary>
    public static RectTransform Box(this Transform parent, At at, string name = "Box") =>
        at.Apply(RectTransform.Create(name, parent));

    /// <summary>A holder as large as its parent, at rest at position zero, for an animation to move.</summary>
    public static RectTransform Group(this Transform parent, string name = "Group") => parent.Box(At.Fill(), name);

    /// <summary>A holder that keeps clear of the screen's notches.</summary>
    public static RectTransform SafeArea(this Transform parent) =>
        parent.Group("Safe area").Object.Add<UISafeArea>().GetRect();

    /// <summary>A holder that grows, evenly and within a limit, on a screen taller than 16:9.</summary>
    public static RectTransform Roomy(this Transform parent, At at, float maxScale = 1.25f)
    {
        RectTransform box = parent.Box(at, "Roomy");
        box.Object.Add(new ScaleToRoom { MaxScale = maxScale });
        return box;
    }

    /// <summary>The standard dark panel.</summary>
    public static RectTransform Panel(this Transform parent, At at, string name = "Panel") =>
        parent.Box(at, name).Object.Add(new Image { Sprite = Theme.PanelShape }).RectTransform;

    /// <summary>A darker hollow within a panel.</summary>
    public static RectTransform Well(this Transform parent, At at) => parent.Shape(at, Theme.Well).RectTransform;

    /// <summary>Dims the screen behind a modal view and takes every click there.</summary>
    public static Image Scrim(this Transform parent, Color? color = null) =>
        parent.Group("Scrim").Object.Add(new Image { Color = color ?? Theme.Scrim });

    /// <summary>A flat rounded rectangle.</summary>
    public static Image Shape(this Transform parent, At at, Color color, float corner = Theme.Corner) =>
        parent.Icon(Sprite.Panel(corner), at, color);

    /// <summary>A circle, or a pill where the place is not square.</summary>
    public static Image Pill(this Transform parent, At at, Color color) => parent.Icon(Sprite.Circle(), at, color);

    /// <summary>A drawing that keeps its proportions, tinted if a colour is given.</summary>
    public static Image Icon(this Transform parent, Sprite? sprite, At at, Color? tint = null) => parent
        .Box(at, "Image")
        .Object.Add(new Image { Sprite = sprite, Color = tint ?? Color.White, RaycastTarget = false });

    /// <summary>A drawing that covers its place and is cropped to it.</summary>
    public static Image Picture(this Transform parent, Sprite? sprite, At at, float corner = 0f)
    {
        Image picture = parent.Icon(sprite, at);
        (picture.Fit, picture.CornerRadius) = (ImageFit.Cover, corner);
        return picture;
    }

    /// <summary>The text of a localisation key, which follows the player's language.</summary>
    public static Label Label(this Transform parent, string key, At at, TextStyle style)
    {
        Label label = parent.Box(at, key).Object.Add(style.NewLabel(""));
        label.Object.Add(new LocalizedText { LabelKey = key });
        return label;
    }

    /// <summary>A text that its view fills in.</summary>
    public static Label Text(this Transform parent, At at, TextStyle style, string text = "") =>
        parent.Box(at, "Text").Object.Add(style.NewLabel(text));

    /// <summary>A track with a fill, which is returned for its <c>FillAmount</c> to be set.</summary>
    public static Image Bar(this Transform parent, At at, Color color, FillMethod method = FillMethod.Horizontal)
    {
        Image fill = parent.Pill(at, Theme.Line).Transform.Pill(At.Fill(), color);
        fill.FillMethod = method;
        return fill;
    }

    /// <summary>Lines its active children up from left to right, each at its own size.</summary>
    public static RectTransform Row(this Transform parent, At at, float spacing = 16f, Align justify = Align.Center) =>
        parent.Stack(StackDirection.Row, at, spacing, justify);

    /// <summary>Lines its active children up from top to bottom, each at its own size.</summary>
    public static RectTransform Column(
        this Transform parent, At at, float spacing = 16f, Align justify = Align.Start) =>
        parent.Stack(StackDirection.Column, at, spacing, justify);

    /// <summary>Puts its active children in equal cells, row by row.</summary>
    public static RectTransform Grid(this Transform parent, At at, int columns, Vector2 cell, float spacing = 16f) =>
        parent.Box(at, "Grid").Object
            .Add(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing) }).GetRect();

    private static RectTransform Stack(
        this Transform parent, StackDirection direction, At at, float spacing, Align justify) =>
        parent.Box(at, direction.ToString()).Object
            .Add(new StackLayout { Direction = direction, Spacing = spacing, Justify = justify }).GetRect();
}
