namespace Brindle.UI.Match;

/// <summary>Describes the territory last clicked; a second click on it closes the panel.</summary>
public sealed class UIWidgetTerritory : HudView, ISimulationEvent
{
    private const string Known = "{0} / {1}", Unknown = "???? / ????";

    /// <summary>How far from its centre a territory is kept in sight, on the ground: most of a hex's reach.</summary>
    private const float SightOnGround = 4f;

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
    private CameraController? m_Camera;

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
        KeepInSight();
    }

    /// <summary>The screen's pixels that the open panel covers: its card, the queue's bar and the unfolded list.</summary>
    public IReadOnlyList<Rect> Covers => content.ActiveInHierarchy
        ? [((RectTransform)content.Transform).ScreenRect(), queue.queuedUpgradesButtonRect.ScreenRect(),
            queue.queuedUpgradesRect.ScreenRect()]
        : [];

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

    private CameraController? MapCamera => m_Camera ??= Scenes.Find<CameraController>();

    // A territory tapped at the panel's edge would otherwise open the panel over itself and what stands on it. A camera
    // held still, by the unfolded list or a lesson, stays still.
    private void KeepInSight()
    {
        if (MapCamera is not { } camera
            || CameraController.CameraStatus is not (ECameraStatus.Playing or ECameraStatus.Placing))
            return;
        Vector3 centre = ViewOf(m_Territory).Transform.Position;
        Vector2 middle = camera.GetNormalizedScreenPointFromWorld(centre) * Screen.Size;
        Vector2 edge = camera.GetNormalizedScreenPointFromWorld(centre + Space.Right * SightOnGround) * Screen.Size;
        camera.BringClear(centre, Covers, Vector2.Distance(middle, edge));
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
