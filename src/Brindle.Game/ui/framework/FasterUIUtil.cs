namespace Brindle.UI.FasterUI;

public static class FasterUIUtil
{
    /// <summary>A new rectangle stretched over its parent.</summary>
    public static RectTransform CreateFullScreenRT(Transform? parent, string name) =>
        RectTransform.Create(name, parent).Stretch();
}
