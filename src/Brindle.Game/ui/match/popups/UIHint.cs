namespace Brindle.UI.Match;

/// <summary>A piece of advice that pauses the match until it is acknowledged, or has had its time.</summary>
public sealed partial class UIHint : HudView
{
    // These stand for the flag, so that it ends with the scene and however the hint is closed.
    private static FasterUINavigation? s_WaitingIn;
    private static UIHint? s_Latest;

    public required Label title;
    public required Label message;

    /// <summary>How far the hint rises over a screen that covers the HUD and its top row.</summary>
    public required float raiseOverScreens;

    /// <summary>The band at the top of the screen that the risen hint takes, in canvas units.</summary>
    public required float bandOverScreens;

    private HintData m_Hint;
    private Routine? m_AutoHide;
    private bool m_WasOpen;

    static UIHint() => ProcessState.OnReset(() => (s_WaitingIn, s_Latest) = (null, null));

    /// <summary>Whether a hint is open, or waits for its turn.</summary>
    public static bool isShown => s_WaitingIn.IsAlive() || s_Latest is { IsOpen: true };

    public required Transform MessagePanel { get; init; }

    public required Transform ButtonPanel { get; init; }

    private bool IsOpen => navController.IsOpen(this);

    /// <summary>Shows a hint once the pop-ups before it have closed, if its advice still holds by then.</summary>
    public static void ShowInTurn(FasterUINavigation navigation, HintData hint)
    {
        s_WaitingIn = navigation;
        navigation.Close<UITooltip>();
        navigation.WhenNoPopup(() => ShowIfStillApplies(navigation, hint));
    }

    public void ShowHint(string titleKey, string messageKey)
    {
        Transform.LocalPosition = Vector3.Zero;
        m_Hint = new HintData { title = titleKey, message = messageKey };
        (title.Text, message.Text) = (Texts.Get(titleKey), Texts.Get(messageKey));
        navController.PauseForPopup();
        (s_WaitingIn, s_Latest) = (null, this);
    }

    /// <summary>Makes way for another pop-up; gives what brings the hint back, or none when it was not open.</summary>
    public Action? StepAsideForPopup()
    {
        if (!IsOpen)
            return null;
        HintData hint = m_Hint;
        Dismiss();
        s_WaitingIn = navController;
        return () => ShowInTurn(navController, hint);
    }

    /// <summary>
    /// Rises to the top for a screen opened under it, and gives the band it takes there, for that screen to keep
    /// clear; none when it is not open.
    /// </summary>
    public float? RiseOverScreen()
    {
        if (!IsOpen)
            return null;
        Transform.LocalPosition = Space.Up * raiseOverScreens;
        return bandOverScreens;
    }

    public void Okay()
    {
        if (Dismiss())
            navController.ResumeAfterPopups();
    }

    // Over the match the key means the settings, as it does without a hint; over another screen it answers.
    public override void OnBackKey()
    {
        if (navController.GetView(out UIGameplay? hud) && hud.IsShowing)
            hud.OpenSettingsUnderHint();
        else
            Okay();
    }

    protected override void Awake()
    {
        base.Awake();
        Listen<CloseUIHint>(_ => StepAside());
        Listen<OpenUIHint>(_ => ComeBack());
    }

    protected override void OnEnable() => m_AutoHide = StartRoutine(HideLater());

    protected override void OnViewBeforeDisappear() => m_AutoHide?.Stop();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (s_WaitingIn, s_Latest) = (null, null);
    }

    private void StepAside()
    {
        m_WasOpen = IsOpen;
        Okay();
    }

    private void ComeBack()
    {
        Transform.LocalPosition = Vector3.Zero;
        if (m_WasOpen)
            ShowInTurn(navController, m_Hint);
        m_WasOpen = false;
    }

    private static void ShowIfStillApplies(FasterUINavigation navigation, HintData hint)
    {
        s_WaitingIn = null;
        if (SystemProvider.GetSystem<RegionMapSystem>().HintStillApplies(hint))
            navigation.ShowPopup<UIHint>().ShowHint(hint.title, hint.message);
        else
            navigation.ResumeAfterPopups();
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(Simulation.GetSimData().hint_auto_hide_time);
        Okay();
    }
}
