namespace Brindle.Map;

/// <summary>Whether the territory under a dragged unit would take it, or that the unit has left it.</summary>
public enum ETerritoryDragState
{
    Valid = 0,
    Invalid = 1,
    Exit = 2,
}

public enum ETerritoryDragAction
{
    None = 0,
    PlaceDen = 1,
    PlaceFighter = 2,
    PlaceExpansion = 3,
    MoveFighter = 4,
}
