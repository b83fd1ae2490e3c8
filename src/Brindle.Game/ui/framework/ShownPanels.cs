namespace Brindle.UI.FasterUI;

/// <summary>The panels that a navigation has on screen, and how they pass from one view to the next.</summary>
internal sealed class ShownPanels
{
    private readonly Dictionary<Type, FasterUIView> m_Shown = [];

    public FasterUIView? Find<T>() => m_Shown.GetValueOrDefault(typeof(T));

    public void Show(FasterUIView panel, bool animated)
    {
        m_Shown[panel.GetType()] = panel;
        panel.Show(animated);
    }

    public void Hide(FasterUIView panel, bool animated)
    {
        m_Shown.Remove(panel.GetType());
        panel.Hide(animated);
    }

    public void HideAll(bool animated)
    {
        foreach (FasterUIView panel in m_Shown.Values.ToArray())
            Hide(panel, animated);
    }

    /// <summary>Swaps one view's panels for another's; those that both have are left alone.</summary>
    public void HandOver(FasterUIView? from, FasterUIView to, bool animated)
    {
        foreach (FasterUIView panel in Unshared(to, from))
            Show(panel, animated);
        HideUnshared(from, to, animated);
    }

    public void HideUnshared(FasterUIView? from, FasterUIView to, bool animated)
    {
        foreach (FasterUIView panel in Unshared(from, to))
            Hide(panel, animated);
    }

    private static FasterUIView[] Unshared(FasterUIView? owner, FasterUIView? other) =>
        [.. (owner?.Panels ?? []).Except(other?.Panels ?? [])];
}
