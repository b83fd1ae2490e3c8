namespace Brindle.UI.Match;

/// <summary>A random event. The match stands still until one of its choices is taken.</summary>
public sealed class UIGameEvent : HudView
{
    public required Label description;
    public required Image eventImage;
    public required UIGameEventChoice_Cell[] cells;

    private SimulationDataObject m_SimulationData = null!;

    static UIGameEvent() => ProcessState.OnReset(() => isShown = false);

    public static bool isShown { get; private set; }

    public required Transform TitleContainer { get; init; }

    public required Transform CellsContainer { get; init; }

    public void Init(EventData eventData, SimulationDataObject simulationData)
    {
        (isShown, m_SimulationData) = (true, simulationData);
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
    public int AlphasJoining(EventChoiceData choice)
    {
        Metadata_InitialData table = m_SimulationData.GetData();
        return Math.Clamp((int)table.max_fighters - (int)table.fighters, 0, choice.alphas);
    }

    /// <summary>Whether a choice can be paid for, and gives something for its price.</summary>
    public bool CanTake(EventChoiceData choice) =>
        m_SimulationData.GetData().total_dna >= choice.cost && (choice.alphas == 0 || AlphasJoining(choice) > 0);

    /// <summary>
    /// Pays for a choice and applies it; nothing when it cannot be taken or a choice was taken already.
    /// </summary>
    public void OnChoiceClicked(EventChoiceData choice)
    {
        Metadata_InitialData table = m_SimulationData.GetData();
        if (!CanTake(choice) || !Close())
            return;
        navController.ResumeAfterPopups();
        table.total_dna -= choice.cost;
        int before = (int)table.fighters;
        choice.eval?.Invoke();
        if ((int)table.fighters > (int)table.max_fighters)
            table.fighters = table.max_fighters;
        if (navController.GetView(out UIWidgetFighters? stock))
            stock.AddFighter((int)table.fighters - before);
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
