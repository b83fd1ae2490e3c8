namespace Brindle.UI.Match;

/// <summary>A random event. The match stands still until one of its choices is taken.</summary>
public sealed class UIGameEvent : HudView
{
    public required Label description;
    public required Image eventImage;
    public required UIGameEventChoice_Cell[] cells;

    private SimulationDataObject m_SimulationData = null!;
    private Purchases m_Purchases = null!;

    static UIGameEvent() => ProcessState.OnReset(() => isShown = false);

    public static bool isShown { get; private set; }

    public required Transform TitleContainer { get; init; }

    public required Transform CellsContainer { get; init; }

    public void Init(EventData eventData, SimulationDataObject simulationData)
    {
        (isShown, m_SimulationData, m_Purchases) = (true, simulationData, new Purchases(simulationData));
        EventBuffer.Dispatch<StopRetreatArrow>();
        EventBuffer.Dispatch<FighterBeganDragEvent>();
        navController.PauseForPopup();
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        eventImage.Sprite = UniqueAssetData.Default.RequireAsset<GameEventData>().data[eventData.event_id];
        description.Text = Texts.Get(eventData.user_facing_description);
        foreach ((UIGameEventChoice_Cell cell, EventChoiceData choice) in cells.Zip(eventData.choices))
            cell.Init(choice, this);
    }

    public SimulationDataObject GetSimData() => m_SimulationData;

    /// <summary>How many of the alphas that a choice offers there is room for.</summary>
    public int AlphasJoining(EventChoiceData choice) => m_Purchases.AlphasJoining(choice);

    /// <summary>Whether a choice can be paid for, and gives something for its price.</summary>
    public bool CanTake(EventChoiceData choice) => m_Purchases.CanTakeChoice(choice) == PurchaseOutcome.Bought;

    /// <summary>
    /// Pays for a choice and applies it; nothing when it cannot be taken or a choice was taken already.
    /// </summary>
    public void OnChoiceClicked(EventChoiceData choice)
    {
        if (!CanTake(choice) || !Close())
            return;
        navController.ResumeAfterPopups();
        Receipt receipt = m_Purchases.TryTakeChoice(choice);
        if (receipt.Bought && navController.GetView(out UIWidgetFighters? stock))
            stock.AddFighter(receipt.Alphas);
    }

    /// <returns>False when it was closed already.</returns>
    public bool Close() => DismissThenReveal();

    protected override void OnViewBeforeDisappear()
    {
        isShown = false;
        EventBuffer.Dispatch<FighterEndedDragEvent>();
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        isShown = false;
    }
}
