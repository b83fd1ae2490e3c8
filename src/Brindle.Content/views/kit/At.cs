namespace Brindle.Content.Views;

/// <summary>
/// A place within a parent, in canvas units. From a named edge, x and y count inwards; from the middle, right and up.
/// </summary>
public readonly record struct At(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Extent)
{
    public static At TopLeft(float x, float y, float width, float height) => Pin(0f, 1f, x, y, width, height);

    public static At Top(float x, float y, float width, float height) => Pin(0.5f, 1f, x, y, width, height);

    public static At TopRight(float x, float y, float width, float height) => Pin(1f, 1f, x, y, width, height);

    public static At Left(float x, float y, float width, float height) => Pin(0f, 0.5f, x, y, width, height);

    public static At Centre(float x, float y, float width, float height) => Pin(0.5f, 0.5f, x, y, width, height);

    public static At Right(float x, float y, float width, float height) => Pin(1f, 0.5f, x, y, width, height);

    public static At BottomLeft(float x, float y, float width, float height) => Pin(0f, 0f, x, y, width, height);

    public static At Bottom(float x, float y, float width, float height) => Pin(0.5f, 0f, x, y, width, height);

    public static At BottomRight(float x, float y, float width, float height) => Pin(1f, 0f, x, y, width, height);

    /// <summary>In the middle, or wherever a row or a column puts it.</summary>
    public static At Size(float width, float height) => Centre(0f, 0f, width, height);

    public static At Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    public static At Fill(float left, float top, float right, float bottom) => new(
        Vector2.Zero, Vector2.One,
        new Vector2(left - right, bottom - top) / 2f, -new Vector2(left + right, top + bottom));

    /// <summary>The parent's whole width, less a margin at each side, some way below its top.</summary>
    public static At TopBand(float y, float height, float margin = 0f) =>
        new(Vector2.UnitY, Vector2.One, new Vector2(0f, -y), new Vector2(-2f * margin, height));

    /// <summary>The parent's whole width, less a margin at each side, some way above its bottom.</summary>
    public static At BottomBand(float y, float height, float margin = 0f) =>
        new(Vector2.Zero, Vector2.UnitX, new Vector2(0f, y), new Vector2(-2f * margin, height));

    /// <summary>
    /// Stretched between two anchors, with its lower left and upper right corners offset from them, so that it grows
    /// with its parent along every axis whose anchors differ.
    /// </summary>
    public static At Between(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        Vector2 extent = offsetMax - offsetMin;
        return new At(anchorMin, anchorMax, offsetMin + extent * (anchorMin + anchorMax) / 2f, extent);
    }

    /// <summary>The parent's whole height, some way right of its left edge.</summary>
    public static At LeftBand(float x, float width) =>
        Between(Vector2.Zero, Vector2.UnitY, new Vector2(x, 0f), new Vector2(x + width, 0f));

    /// <summary>The parent's whole width, less a margin at each side, some way up from its middle.</summary>
    public static At MiddleBand(float y, float height, float margin = 0f) =>
        new(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, y), new Vector2(-2f * margin, height));

    /// <summary>Puts a rectangle here. Its pivot goes to the edge or the middle that it is held by.</summary>
    public RectTransform Apply(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (AnchorMin, AnchorMax, (AnchorMin + AnchorMax) / 2f);
        (rect.AnchoredPosition, rect.SizeDelta) = (Offset, Extent);
        return rect;
    }

    private static At Pin(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var anchor = new Vector2(anchorX, anchorY);
        var offset = new Vector2(anchorX == 1f ? -x : x, anchorY == 1f ? -y : y);
        return new At(anchor, anchor, offset, new Vector2(width, height));
    }
}
