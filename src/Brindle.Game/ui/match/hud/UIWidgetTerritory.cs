namespace Brindle.UI.Match;

/// <summary>Describes the territory last clicked; a second click on it closes the panel.</summary>
public sealed class UIWidgetTerritory : HudView, ISimulationEvent
{
    private const string Known = "{0} / {1}", Unknown = "???? / ????";

    /// <summary>The whole panel, active while it is open.</summary>
    public required SceneObject content;
    public required Label statusText;
    public required Image statusIcon;
    public required Dictionary<OcuppationStatus, (Sprite Icon, Color Color)> statusLooks;
    public required Figure nonSentientText;
    public required Figure sentientText;
    public required Label typeText;
    public required Image typeImage;
    public required UpgradeQueueList queue;

    private Metadata_UpgradeData? m_UpgradeData;
    private int3 m_Territory;
    private OcuppationStatus? m_StatusShown;
    private bool m_WasActive;

    public void Init(Metadata_UpgradeData upgradeData) => m_UpgradeData = upgradeData;

    public void Invoke()
    {
        if (content.ActiveSelf)
            HandleView();
    }

    public void OnTerritoryClicked(TerritoryData territoryData)
    {
        if (territoryData.index == m_Territory && content.ActiveInHierarchy)
        {
            queue.Clear();
            content.SetActive(false);
            return;
        }

        m_Territory = territoryData.index;
        (typeText.Text, typeImage.Sprite) = (Habitat.NameOf(territoryData), Habitat.PictureOf(territoryData));
        content.SetActive(true);
        HandleView();
    }

    /// <summary>Folds or unfolds the list of waiting upgrades, if there are any.</summary>
    public void ToggleUpgradeQueue()
    {
        if (queue.IsUnfolded)
            HideUpgradeQueue();
        else if (Map.upgradesList[m_Territory].Count > 0)
            ShowUpgradeQueue();
    }

    public void ShowUpgradeQueue() => queue.SetUnfolded(true);

    public void HideUpgradeQueue() => queue.SetUnfolded(false);

    protected override void Awake()
    {
        base.Awake();
        content.SetActive(false);
        TerritoryEventHandler.OnTerritoryClicked += OnTerritoryClicked;
        ListenForDrags(StepAside);
    }

    protected override void OnViewBeforeAppear() => Invoke();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TerritoryEventHandler.OnTerritoryClicked -= OnTerritoryClicked;
    }

    private void StepAside(bool dragging)
    {
        bool open = content.ActiveSelf || m_WasActive;
        m_WasActive = open && dragging;
        content.SetActive(open && !dragging);
    }

    private void HandleView()
    {
        TerritoryData territory = Map[m_Territory];
        if (territory.occupationStatus != m_StatusShown)
            ShowStatus(territory.occupationStatus);
        string format = territory.occupationStatus == OcuppationStatus.UNKNOWN ? Unknown : Known;
        nonSentientText.Show(format, territory.nonSentientPopulation, territory.populationLimit);
        sentientText.Show(format, territory.sentientPopulation, territory.populationLimit);
        float progress = Map.upgradesProgress.GetValueOrDefault(m_Territory);
        if (m_UpgradeData is not null)
            queue.Show(Map.upgradesList[m_Territory], progress, m_UpgradeData);
    }

    private void ShowStatus(OcuppationStatus status)
    {
        m_StatusShown = status;
        statusText.Text = Texts.Get($"territory_ocuppation_status_{(int)status}");
        (statusIcon.Sprite, statusIcon.Color) = statusLooks[status];
    }
}
