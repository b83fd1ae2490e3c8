namespace Brindle.UI.Shell;

/// <summary>Spins while a task runs and reports how it ended. Set the task and the actions before showing it.</summary>
public sealed class UILoadingPopup : FasterUIView
{
    public required LocalizedText message;
    public Action? onCompletedLoading;
    public Action? onFailedLoading;
    public Action? onCloseCallback;

    private Routine? m_LoadingAnimation;

    public required Image LoadingIcon { get; init; }

    public required Image LoadingIconBG { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>How often the ring fills in a second.</summary>
    public float LoadingTimerSpeed { get; init; } = 1f;

    public Task? CompletionTask { get; set; }

    /// <summary>Swaps the spinner for the text of a key and a close button.</summary>
    public void SetMessage(string key)
    {
        m_LoadingAnimation?.Stop();
        Present(key, loading: false);
    }

    public void Close()
    {
        Action? onClose = onCloseCallback;
        if (DismissThenReveal())
            onClose?.Invoke();
    }

    protected override void OnViewBeforeAppear() => Present("common_loading", loading: true);

    protected override void OnViewAfterAppear()
    {
        m_LoadingAnimation?.Stop();
        if (CompletionTask is { } task)
            m_LoadingAnimation = StartRoutine(Watch(task));
    }

    protected override void OnViewAfterDisappear() => onCompletedLoading = onFailedLoading = onCloseCallback = null;

    private void Present(string key, bool loading)
    {
        message.LabelKey = key;
        message.SetLocalizedText();
        LoadingIcon.Object.SetActive(loading);
        LoadingIconBG.Object.SetActive(loading);
        CloseButton.Object.SetActive(!loading);
    }

    private IEnumerator<Wait> Watch(Task task)
    {
        yield return Wait.For(LoopingFill.Until(task, LoadingIcon, LoadingTimerSpeed));
        CompletionTask = null;
        (task.IsCompletedSuccessfully ? onCompletedLoading : onFailedLoading)?.Invoke();
    }
}
