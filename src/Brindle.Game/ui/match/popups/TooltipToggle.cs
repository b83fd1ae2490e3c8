namespace Brindle.UI.Match;

/// <summary>Shows a tooltip over a place at one click, and hides it at the next.</summary>
public abstract class TooltipToggle : Component
{
    /// <summary>The place that the tooltip's box takes.</summary>
    public required RectTransform targetRect;

    /// <summary>The view that the toggle is a part of.</summary>
    public required FasterUIView view;

    private UITooltip? m_Tooltip;

    protected abstract string Message { get; }

    public void ShowTooltip()
    {
        if (m_Tooltip is { IsShowing: true })
        {
            m_Tooltip.Dismiss();
            m_Tooltip = null;
        }
        else
        {
            m_Tooltip = view.navController.ShowPopup<UITooltip>();
            m_Tooltip.Setup(Message, targetRect);
        }
    }
}
