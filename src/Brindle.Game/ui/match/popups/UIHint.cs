namespace Brindle.UI.Match;

/// <summary>A piece of advice that pauses the match until it is acknowledged, or has had its time.</summary>
public sealed partial class UIHint : HudView
{
    // Stands for the flag, so that the flag ends with the scene.
    private static FasterUINavigation? s_ShownBy;

    public required Label title;
    public required Label message;

    private HintData m_Hint;
    private Routine? m_AutoHide;
    private bool m_WasOpen;

    static UIHint() => ProcessState.OnReset(() => s_ShownBy = null);

    /// <summary>Whether a hint is open, or waits for its turn.</summary>
    public static bool isShown => s_ShownBy.IsAlive();

    public required Transform MessagePanel { get; init; }

    public required Transform ButtonPanel { get; init; }

    /// <summary>Shows a hint once the pop-ups before it have closed.</summary>
    public static void ShowInTurn(FasterUINavigation navigation, HintData hint)
    {
        navigation.ShowInTurn<UIHint>(view => view.ShowHint(hint.title, hint.message));
        s_ShownBy = navigation;
    }

    public void ShowHint(string titleKey, string messageKey)
    {
        m_Hint = new HintData { title = titleKey, message = messageKey };
        (title.Text, message.Text) = (Texts.Get(titleKey), Texts.Get(messageKey));
        Simulation.PauseSimulation();
        s_ShownBy = navController;
    }

    public void Okay()
    {
        if (!Dismiss())
            return;
        s_ShownBy = null;
        navController.ResumeAfterPopups();
    }

    public override void OnBackKey() => Okay();

    protected override void Awake()
    {
        base.Awake();
        Listen<CloseUIHint>(_ => StepAside());
        Listen<OpenUIHint>(_ => ComeBack());
    }

    protected override void OnEnable() => m_AutoHide = StartRoutine(HideLater());

    protected override void OnViewBeforeDisappear()
    {
        m_AutoHide?.Stop();
        if (!navController.IsOpen(this))
            s_ShownBy = null;
    }

    private void StepAside()
    {
        m_WasOpen = navController.IsOpen(this);
        Okay();
    }

    private void ComeBack()
    {
        if (m_WasOpen)
            ShowInTurn(navController, m_Hint);
        m_WasOpen = false;
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(Simulation.GetSimData().hint_auto_hide_time);
        Okay();
    }
}
