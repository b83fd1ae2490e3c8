namespace Brindle.UI.Shell;

/// <summary>
/// The back button that screens share. It closes the screen in front, and not a pop-up that stands over it, such as a
/// hint left open over the settings.
/// </summary>
public sealed class UIWidgetBack : FasterUIView
{
    public required Button closeButton;

    private Action? m_OnClose;

    /// <summary>Has the next close also run an action, in place of any earlier one.</summary>
    public void RegisterOnClose(Action? action) => m_OnClose = action;

    public void OnClick()
    {
        // The button stays put between two screens that both have it, so it waits for the screen as well.
        if (Status != ViewStatus.ACTIVE || navController.GetTopDialog() is not { Status: ViewStatus.ACTIVE } front)
            return;
        Action? onClose = m_OnClose;
        m_OnClose = null;
        front.Dismiss();
        onClose?.Invoke();
    }
}
