/*
 * Runs the upgrades screen by joining the upgrade shop, the unit shop and the species showcase.
 * Init stores the match's data and sets up the tabs on its first call, and refreshes the screen on
 * later ones; until then the texts that need the data fall back to empty or zero. ShowTab switches
 * content, buttons and details panel together. While the screen is open the shop holds the stocks
 * of fighters and dens: OnViewAfterAppear copies them from the HUD widgets, and
 * OnViewBeforeDisappear hands them back.
 */
namespace Brindle.UI.Match;

/// <summary>Where DNA is spent: an overview, three tabs of upgrades, and a tab of alphas and dens.</summary>
public sealed class UIUpgrades : FasterUIView, ITutorialAccess
{
    /// <summary>
    /// These index Views and tabButtons alike, so the order of both arrays has to match.
    /// </summary>
    public const int OverviewTab = 0, BehaviourTab = 1, SocialTab = 2, MutationsTab = 3, DefenseTab = 4;

    /// <summary>
    /// Text key stems, indexed by tab. DefenseTab has no entry, so ShowTabDetails must turn it away
    /// before the lookup.
    /// </summary>
    private static readonly string[] s_TabTopics = ["genetic_overview", "behaviour", "social", "mutations"];

    /// <summary>Off in the tutorial, whose script decides when the screen may be closed.</summary>
    public bool controlHideButton = true;

    /// <summary>The content of each tab.</summary>
    public required SceneObject[] Views;
    public required CustomEvoButton[] tabButtons;
    public required UpgradeShop upgradeShop;
    public required UnitShop unitShop;
    public required SpeciesShowcase showcase;
    public required UIUpgrades_Cell intelligentCell;

    /// <summary>Glitters behind the intelligence cell once that has called for attention.</summary>
    public required SceneObject readyParticles;
    public required Label upgradesBought;
    public required Label dominanceHistoryText;

    /// <summary>
    /// Null until the first Init, and so also the sign that the screen has been set up;
    /// m_SimulationData and m_EvoSpecie are assigned together with it.
    /// </summary>
    private Metadata_UpgradeData? m_UpgradeData;
    private SimulationDataObject m_SimulationData = null!;
    private int[] m_EvoSpecie = [];
    private List<UIUpgrades_BranchController> m_Branches = [];
    private UIWidgetFighters m_FightersWidget = null!;
    private UIWidgetDens m_DensWidget = null!;
    private Routine? m_LookAtMeAnimation;
    private int m_CurrentTab;

    public enum DefenseSelectionState
    {
        None,
        Fighter,
        Den,
    }

    public required Button CloseButton { get; init; }

    public required Image BackgroundImage { get; init; }

    public required Transform TabsContainer { get; init; }

    public required CanvasGroup CanvasGroupContainer { get; init; }

    public required Transform UpgradeDetailsContainer { get; init; }

    public required Transform BuyDetailsContainer { get; init; }

    public required Transform DominanceHistoryContainer { get; init; }

    // Registered before the first showing, so that the widgets shared with the HUD stay where they are.
    public override void OnViewCreated()
    {
        RegisterPanel<UIWidgetDNA>();
        RegisterPanel<UIWidgetPopulation>();
        RegisterPanel<UIWidgetResistance>();
        RegisterPanel<UIWidgetStatChanged>();
        m_FightersWidget = RegisterPanel<UIWidgetFighters>();
        m_DensWidget = RegisterPanel<UIWidgetDens>();
    }

    /// <summary>Fills the screen after each showing. The first call's species path is kept and watched.</summary>
    public void Init(Metadata_UpgradeData upgradeData, int[] evoSpecie, SimulationDataObject simulationData)
    {
        // The fields are assigned before SetUpTabs because that shows the overview, whose advice
        // reads them. Later calls ignore their arguments.
        if (m_UpgradeData is null)
        {
            (m_UpgradeData, m_EvoSpecie, m_SimulationData) = (upgradeData, evoSpecie, simulationData);
            SystemProvider.GetSystem<SimulationSystem>().PauseSimulation();
            SetUpTabs(upgradeData);
        }

        HideStocks();
        ShowUpgradesBought();
        unitShop.Refresh();
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        // Both registrations are paired with the Unregister calls in OnViewBeforeDisappear.
        AudioDispatcher.Register(AudioEvent.UpgradeBought);
        AudioDispatcher.Register(AudioEvent.AlphaPurchased);
        EventBuffer.Add(new UIHint.OpenUIHint());
    }

    public void ShowTab(int index)
    {
        if (index < 0 || index >= Views.Length)
            return;

        // First, or the old selection's look would overwrite a cell that opens as its tab appears.
        upgradeShop.Deselect();
        DetailsPanel.WithdrawSpending();
        m_CurrentTab = index;
        for (int tab = 0; tab < Views.Length; tab++)
        {
            // tabButtons needs at least as many entries as Views, since one index serves both.
            Views[tab].SetActive(tab == index);
            tabButtons[tab].SetVisualState(tab == index ? EEvoButtonState.Special : EEvoButtonState.Default);
        }

        // Checked after the loop, because activating a tab runs its cells' OnEnable, which can
        // turn intelligence_1 from Disabled to Ready.
        if (index == BehaviourTab && intelligentCell.state == UpgradesCellState.Ready)
            CallForAttention();
        upgradeShop.details.panel.SetActive(index != DefenseTab);
        unitShop.details.panel.SetActive(index == DefenseTab);
        ShowTabDetails();
    }

    public void UpgradeSelected(UIUpgrades_Cell cell) => upgradeShop.Select(cell);

    public void PurchaseUpgrade()
    {
        upgradeShop.Purchase();
        ShowUpgradesBought();
        // Goes by the cell's state, not by what was just bought; repeating the stop after later
        // purchases changes nothing.
        if (intelligentCell.state == UpgradesCellState.Bought)
            StopCallingForAttention();
    }

    public void DeselectUpgrade()
    {
        upgradeShop.Deselect();
        ShowTabDetails();
    }

    public void SelectFighter() => unitShop.Select(DefenseSelectionState.Fighter);

    public void SelectDen() => unitShop.Select(DefenseSelectionState.Den);

    public void DeselectDefense() => unitShop.Select(DefenseSelectionState.None);

    public void PurchaseDefense() => unitShop.Purchase();

    public void Close() => DismissThenReveal();

    public override void OnBackKey()
    {
        // Guards the back key alone: Close itself works whatever the flag says.
        if (controlHideButton)
            Close();
    }

    /// <summary>The world position of a tab's button; zero when there is no such tab.</summary>
    public Vector3 GetTabPosition(int index) =>
        tabButtons.ElementAtOrDefault(index)?.Transform.Position ?? Vector3.Zero;

    public Component? GetTutorialViewElement(string key) => key switch
    {
        TutorialString.TUTORIAL_UPGRADES_CLOSE => CloseButton,
        TutorialString.TUTORIAL_UPGRADES_BUY_UPGRADE => upgradeShop.details.buyButton,
        TutorialString.TUTORIAL_UPGRADES_BUY_DEFENSE => unitShop.details.buyButton,
        TutorialString.TUTORIAL_UPGRADES_FIGHTER_00 => unitShop.fighters.Slots.ElementAtOrDefault(0)?.Frame,
        TutorialString.TUTORIAL_UPGRADES_FIGHTER_01 => unitShop.fighters.Slots.ElementAtOrDefault(1)?.Frame,
        _ => null,
    };

    protected override void OnViewBeforeAppear()
    {
        StopCallingForAttention();
        ShowTab(OverviewTab);
        // Undoes the hiding in OnViewBeforeDisappear. Before the first Init the list is empty and
        // nothing happens.
        ShowBranches(true);
        dominanceHistoryText.Text = DominanceTooltipController.RecentLosses();

        // The tutorial keeps no history of losses: a list of zeros there would belie the advice and the meter.
        bool inTutorial = UniqueAssetData.Default.GetAsset<NewGameData>() is { IsTutorial: true };
        DominanceHistoryContainer.Object.SetActive(!inTutorial);
    }

    protected override void OnViewAfterAppear()
    {
        ShowUpgradesBought();
        // Before Init there is no species to show and the unit shop is not set up.
        if (m_UpgradeData is null)
            return;
        showcase.Show(m_EvoSpecie).Forget();
        HideStocks();
        unitShop.fighters.Stock = m_FightersWidget.fighterCount;
        unitShop.dens.Stock = m_DensWidget.densCount;
    }

    protected override void OnViewBeforeDisappear()
    {
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        HandOverStocks();
        showcase.Hide();
        DeselectUpgrade();
        ShowBranches(false);
        EventBuffer.Dispatch<UIHint.OpenUIHint>();
        AudioDispatcher.Unregister(AudioEvent.UpgradeBought);
        AudioDispatcher.Unregister(AudioEvent.AlphaPurchased);
    }

    private void SetUpTabs(Metadata_UpgradeData upgradeData)
    {
        // The cell search below does not ask for inactive objects, so the tabs must all be active
        // first. The cells are gathered before the shop's Init runs, as a cell's own Init can hide
        // its followers; the branch search includes inactive objects. ShowTab finally leaves just
        // the overview on.
        foreach (SceneObject content in Views)
            content.SetActive(true);
        var purchases = new Purchases(m_SimulationData);
        upgradeShop.Init(
            upgradeData, m_SimulationData, purchases, Object.FindAllInChildren<UIUpgrades_Cell>(), UpgradeSelected);
        unitShop.Init(upgradeData, m_SimulationData, purchases);
        m_Branches = Object.FindAllInChildren<UIUpgrades_BranchController>(includeInactive: true);
        ShowTab(OverviewTab);
    }

    private void ShowTabDetails()
    {
        if (m_CurrentTab == DefenseTab)
        {
            unitShop.ShowIntroduction();
            return;
        }

        // For BehaviourTab this gives ui_upgrades_behaviour_title and
        // ui_upgrades_behaviour_description; the overview replaces the description with advice
        // worked out from the match.
        string stem = $"ui_upgrades_{s_TabTopics[m_CurrentTab]}";
        string description = m_CurrentTab == OverviewTab ? Advice() : Texts.Get($"{stem}_description");
        upgradeShop.details.Describe(tabButtons[m_CurrentTab].ButtonData.icon?.Sprite, $"{stem}_title", description);
    }

    private string Advice() =>
        m_UpgradeData is null ? "" : GeneticOverview.GetHintInformation(m_SimulationData.GetData(), m_UpgradeData);

    private void ShowUpgradesBought() => upgradesBought.Text =
        $"{Texts.Get("ui_upgrades_genes_purchased")}: {m_UpgradeData?.GetUnlockedUpgrades().Count ?? 0}";

    private void ShowBranches(bool shown)
    {
        foreach (UIUpgrades_BranchController branch in m_Branches)
            branch.Object.SetActive(shown);
    }

    private void HideStocks()
    {
        m_FightersWidget.OnUpgradesEnter();
        m_DensWidget.OnUpgradesEnter();
    }

    private void HandOverStocks()
    {
        // A stock of zero is not passed on, so the widget keeps the count it has.
        if (unitShop.fighters.Stock > 0)
            m_FightersWidget.UpdateCount(unitShop.fighters.Stock);
        if (unitShop.dens.Stock > 0)
            m_DensWidget.UpdateCount(unitShop.dens.Stock);
        m_FightersWidget.OnUpgradesExit();
        m_DensWidget.OnUpgradesExit();
    }

    private void CallForAttention()
    {
        // Stops a routine still running, so that two never pose the cell at once.
        StopCallingForAttention();
        m_LookAtMeAnimation = StartRoutine(LookAtMe());
    }

    private void StopCallingForAttention()
    {
        m_LookAtMeAnimation?.Stop();
        // A routine stopped midway leaves the cell faded and swollen, anywhere between 145 and 185
        // units wide, so its resting pose is set outright.
        intelligentCell.ShowAtRest();
        readyParticles.SetActive(false);
    }

    private IEnumerator<Wait> LookAtMe()
    {
        // Waits out the swelling and settling, 0.75 + 0.15 = 0.9 seconds, before the glitter
        // starts.
        yield return Wait.For(intelligentCell.PopIn());
        readyParticles.SetActive(true);
    }
}
