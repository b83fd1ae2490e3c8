namespace Brindle.Director;

/// <summary>Waits for the player to pick and confirm the territory in which the species begins.</summary>
public abstract class StartState(RegionMapSystem regionMapSystem, Action<TerritoryData> didStart) : FlowState
{
    /// <summary>Whether the match has its first territory.</summary>
    public bool HasClickedATerritory { get; protected set; }

    /// <summary>Offers a clicked territory for confirmation.</summary>
    public abstract void OnTerritoryClicked(TerritoryData territory);

    /// <summary>Settles the confirmed territory and starts the match.</summary>
    public virtual void TerritoryConfirmation(TerritoryData territory)
    {
        territory.StartTerritory();
        regionMapSystem.SetData(territory.index, territory);
        HasClickedATerritory = true;
        didStart(territory);
    }

    public override void OnExit() => StopListening();

    public override void OnDestroy() => StopListening();

    protected void ListenForClicks() => TerritoryEventHandler.OnTerritoryClicked += OnTerritoryClicked;

    private void StopListening() => TerritoryEventHandler.OnTerritoryClicked -= OnTerritoryClicked;
}
