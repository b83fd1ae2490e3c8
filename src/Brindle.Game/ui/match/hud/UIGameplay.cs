namespace Brindle.UI.Match;

/// <summary>The HUD of a full match, which adds the year and the settings to the shared widgets.</summary>
public sealed class UIGameplay : MatchHud
{
    private UIWidgetSettings m_SettingsWidget = null!;

    public override void Init(
        MonoRunner monoRunner, SimulationDataObject simulationData, Metadata_UpgradeData upgradeData, int[] evoSpecie)
    {
        base.Init(monoRunner, simulationData, upgradeData, evoSpecie);
        m_SettingsWidget = RegisterPanel<UIWidgetSettings>();
        m_SettingsWidget.Setup(ESettingsUsage.Gameplay);
        RegisterRefreshed<UIWidgetYears>().Init(simulationData);
        RegisterRefreshed<UIWidgetSaveNotice>().Init(simulationData);
    }

    public void OpenUpgrades()
    {
        EventBuffer.Dispatch<UIHint.CloseUIHint>();
        EventBuffer.Dispatch<StopRetreatArrow>();
        ShowUpgrades();
    }

    public override void OnBackKey() => m_SettingsWidget.OnClick();

    /// <summary>
    /// The back key over an open hint: the settings open under it, and the hint waits for an answer at the top, above
    /// the settings, so that each can still be read and worked.
    /// </summary>
    public void OpenSettingsUnderHint()
    {
        EventBuffer.Dispatch<StopRetreatArrow>();
        if (navController.ShowDialog<UISettings>() is not { } settings)
            return;
        settings.Setup(ESettingsUsage.Gameplay);
        if (navController.GetView(out UIHint? hint) && hint.RiseOverScreen() is float band)
            settings.LeaveRoomAbove(band);
    }

    protected override void Awake()
    {
        base.Awake();
        EventBuffer.Add(new UIHint.CloseUIHint());
        App.AboutToQuit += ReportAbandonment;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        App.AboutToQuit -= ReportAbandonment;
    }

    private void ReportAbandonment()
    {
        if (navController.GetTopView() is not UIEndScreen)
            EndState.ReportEnd(Simulation.GetSimData(), "abandon", creatureUnlocked: "false");
    }
}
