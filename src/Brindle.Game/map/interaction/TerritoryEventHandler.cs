namespace Brindle.Map;

/// <summary>Turns the pointer events on a territory into events that carry its record.</summary>
public sealed class TerritoryEventHandler : Component
{
    static TerritoryEventHandler() => ProcessState.OnReset(() => OnTerritoryClicked = _ => { });

    public static Action<TerritoryData>? OnTerritoryClicked { get; set; } = _ => { };
}
