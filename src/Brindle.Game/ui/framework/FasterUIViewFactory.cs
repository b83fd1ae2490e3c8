namespace Brindle.UI.FasterUI;

/// <summary>Makes views from the templates that the scene's UI root has loaded.</summary>
public static class FasterUIViewFactory
{
    private static FasterUIData? s_Data;

    static FasterUIViewFactory() => ProcessState.OnReset(() => s_Data = null);

    public static void Init(FasterUIData data) => s_Data = data;

    /// <summary>Releases the templates.</summary>
    public static void Purge()
    {
        s_Data?.Clear();
        s_Data = null;
    }

    /// <summary>A new, hidden view in its place on the canvas; none when its class has no template.</summary>
    public static FasterUIView? CreateView(Type viewType, Transform parent)
    {
        if (s_Data?.ViewReferences.GetValueOrDefault(viewType)?.Instantiate(parent) is not { } view)
            return null;
        view.Object.SetActive(false);
        RectTransform rect = view.GetRect();
        rect.SetNormalizedAnchors(view.anchorControl.Position, view.anchorControl.Size);
        rect.SetNormalizedSize(view.rectControl.Size);
        rect.SetNormalizedPosition(view.rectControl.Position);
        return view;
    }
}
