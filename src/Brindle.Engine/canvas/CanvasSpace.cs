namespace Brindle.Engine.Canvas;

/// <summary>
/// Where canvas elements are on the screen, in pixels or in canvas-normalised coordinates: (0, 0) is the canvas's lower
/// left corner and (1, 1) its upper right.
/// </summary>
public static class CanvasSpace
{
    /// <summary>The rectangle of a component on a canvas object.</summary>
    public static RectTransform GetRect(this Component component) => (RectTransform)component.Transform;

    /// <summary>The matrix from an element's own space to screen pixels.</summary>
    public static Matrix3x2 LocalToScreen(this Transform element) =>
        element.Object.Find<CanvasRoot>() is not null || element.Parent is null
            ? CanvasRoot.CanvasToScreen
            : element.LocalToParent() * element.Parent.LocalToScreen();

    /// <summary>A screen point in an element's own space; zero when the element has no size.</summary>
    public static Vector2 ScreenToLocal(this Transform element, Vector2 screenPoint) =>
        Matrix3x2.Invert(element.LocalToScreen(), out Matrix3x2 inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : Vector2.Zero;

    /// <summary>The upright box around an element, in screen pixels.</summary>
    public static Rect ScreenRect(this RectTransform rect) => rect.Rect.Transformed(rect.LocalToScreen());

    /// <summary>Moves an element so that its pivot lies at a screen point.</summary>
    public static void MoveToScreenPoint(this Transform element, Vector2 screenPoint) =>
        element.LocalPosition = new Vector3(element.Parent!.ScreenToLocal(screenPoint), element.LocalPosition.Z);

    /// <summary>The size as a fraction of the canvas, before any turning or scaling.</summary>
    public static Vector2 GetNormalizedSize(this RectTransform rect) => rect.Size / CanvasRoot.Size;

    public static void SetNormalizedSize(this RectTransform rect, Vector2 size) => rect.Size = size * CanvasRoot.Size;

    /// <summary>Where the centre, or else the lower left corner, lies on the canvas.</summary>
    public static Vector2 GetNormalizedPosition(this RectTransform rect, bool centred = true) =>
        Vector2.Transform(Handle(rect, centred), rect.LocalToScreen()) / Screen.Size;

    /// <summary>Moves the centre, or else the lower left corner, to a place on the canvas.</summary>
    public static void SetNormalizedPosition(this RectTransform rect, Vector2 position, bool centred = true) =>
        rect.AnchoredPosition += rect.Parent!.ScreenToLocal(position * Screen.Size)
            - Vector2.Transform(Handle(rect, centred), rect.LocalToParent());

    /// <summary>Puts the anchors around a box of the canvas; the rectangle moves and grows with them.</summary>
    public static void SetNormalizedAnchors(this RectTransform rect, Vector2 centre, Vector2 size)
    {
        Rect parent = rect.ParentRect;
        if (parent.Width * parent.Height == 0f)
            return;
        rect.AnchorMin = (rect.Parent!.ScreenToLocal((centre - size / 2f) * Screen.Size) - parent.Min) / parent.Size;
        rect.AnchorMax = (rect.Parent!.ScreenToLocal((centre + size / 2f) * Screen.Size) - parent.Min) / parent.Size;
    }

    /// <summary>An element's placement in its parent, seen flat from the front.</summary>
    internal static Matrix3x2 LocalToParent(this Transform element)
    {
        Vector3 scale = element.LocalScale, position = element.LocalPosition;
        if (element.LocalRotation.IsIdentity)
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        Vector3 right = element.LocalRotation.Rotate(Space.Right) * scale.X;
        Vector3 up = element.LocalRotation.Rotate(Space.Up) * scale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }

    private static Vector2 Handle(RectTransform rect, bool centred) => centred ? rect.Rect.Center : rect.Rect.Min;
}
