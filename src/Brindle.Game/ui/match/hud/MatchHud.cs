namespace Brindle.UI.Match;

/// <summary>
/// What the HUDs of a match and of the tutorial share: the widgets, their refresh timer and the hints. The match
/// stands still while the HUD is covered.
/// </summary>
public abstract class MatchHud : HudView
{
    public required Button upgradesButton;

    private SimulationDataObject? m_SimulationData;
    private Metadata_UpgradeData m_UpgradeData = null!;
    private int[] m_EvoSpecie = [];
    private UIGameplayUpdateSystem m_UpdateSystem = null!;

    /// <summary>The speed buttons; none before <see cref="Init"/>.</summary>
    public UIWidgetControls? Controls { get; private set; }

    /// <summary>Brings up the widgets and binds them to the match; called once, right after the first show.</summary>
    public virtual void Init(
        MonoRunner monoRunner, SimulationDataObject simulationData, Metadata_UpgradeData upgradeData, int[] evoSpecie)
    {
        (m_SimulationData, m_UpgradeData, m_EvoSpecie) = (simulationData, upgradeData, evoSpecie);
        m_UpdateSystem = new UIGameplayUpdateSystem(Simulation);
        m_UpdateSystem.Init(new GameplayUpdateArgs { runner = monoRunner });

        // In drawing order: the icons on the map lie under the widgets, and the markers over them.
        RegisterPanel<UIWidgetCombatUnitsStatsController>();
        RegisterRefreshed<UIWidgetPopulation>().Init(simulationData);
        RegisterRefreshed<UIWidgetDominance>().Init(simulationData);
        RegisterRefreshed<UIWidgetResistance>().Init(simulationData);
        RegisterRefreshed<UIWidgetTerritory>().Init(upgradeData);
        RegisterRefreshed<UIWidgetDNA>().Init(simulationData);
        Controls = RegisterPanel<UIWidgetControls>();
        Controls.Init(Simulation);
        RegisterPanel<UIWidgetFighters>().Init();
        RegisterPanel<UIWidgetDens>().Init();
        RegisterPanel<UIWidgetStatChanged>();
    }

    /// <summary>Shows a widget that the refresh timer keeps up to date.</summary>
    protected T RegisterRefreshed<T>() where T : FasterUIView, ISimulationEvent
    {
        T widget = RegisterPanel<T>();
        m_UpdateSystem.Register(widget);
        return widget;
    }

    /// <summary>Opens and fills the upgrades screen; none when it is open already.</summary>
    protected UIUpgrades? ShowUpgrades(Action<UIUpgrades>? beforeShown = null)
    {
        UIUpgrades? upgrades = navController.ShowDialog(beforeShown: beforeShown);
        upgrades?.Init(m_UpgradeData, m_EvoSpecie, m_SimulationData!);
        return upgrades;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowOnce<DnaHintEvent>(hint => hint.data);
        ShowOnce<DominanceHintEvent>(hint => hint.data);
        ShowOnce<DangerousHintEvent>(hint => hint.data);
        ShowOnce<RetreatHintEvent>(hint => hint.data);
        ShowOnce<ResistanceHintEvent>(hint => hint.data);
        ShowOnce<Evolution_2HintEvent>(hint => hint.data);
        ShowOnce<Evolution_3HintEvent>(hint => hint.data);
        ShowOnce<Evolution_5HintEvent>(hint => hint.data);
    }

    // The first showing comes before the match is bound, and holds nothing.
    protected override void OnViewBeforeAppear()
    {
        if (m_SimulationData is not null)
            Simulation.Release(this);
    }

    protected override void OnViewBeforeDisappear() => Simulation.Hold(this);

    // The hints decide that each is seen once: one dropped unseen at its turn is raised again when next due.
    private void ShowOnce<T>(Func<T, HintData> textsOf) where T : struct, IEvent => Listen<T>(hint =>
    {
        // The step that ends a match still checks its hints.
        if (navController.GetTopView() is not UIEndScreen)
            UIHint.ShowInTurn(navController, textsOf(hint));
    });
}
