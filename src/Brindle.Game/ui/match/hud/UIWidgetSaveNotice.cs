namespace Brindle.UI.Match;

/// <summary>
/// A calm word when the match cannot be saved, and another when it can again. It asks nothing of the player and
/// goes by itself; the game keeps trying in the meantime.
/// </summary>
public sealed class UIWidgetSaveNotice : TableWidget
{
    private const float FailureSeconds = 8f, RecoverySeconds = 4f;

    public required SceneObject panel;
    public required Label message;

    private bool m_Failing;
    private Routine? m_Hiding;

    public override void OnViewCreated() => panel.SetActive(false);

    protected override void Refresh(Metadata_InitialData table)
    {
        if (LoadSaveManager.LastSaveFailed == m_Failing)
            return;
        m_Failing = !m_Failing;
        message.Text = Texts.Get(m_Failing ? "save_failed_notice" : "save_works_notice");
        panel.SetActive(true);
        m_Hiding?.Stop();
        m_Hiding = StartRoutine(HideAfter(m_Failing ? FailureSeconds : RecoverySeconds));
    }

    private IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        panel.SetActive(false);
    }
}
