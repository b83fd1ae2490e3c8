namespace Brindle.UI.Shell;

/// <summary>Covers a match while it is set up. Whoever shows it also closes it.</summary>
public sealed class UILoadingScreen : FasterUIView
{
    public required Image progressImage;

    private Routine? m_LoadingAnimation;

    /// <summary>How often the bar fills in a second.</summary>
    public float LoadingTimerSpeed { get; init; } = 1f;

    /// <summary>Keeps the bar running until a task has ended, however it does.</summary>
    public void LoadingKickoff(Task task)
    {
        m_LoadingAnimation?.Stop();
        m_LoadingAnimation = StartRoutine(LoopingFill.Until(task, progressImage, LoadingTimerSpeed));
    }
}
