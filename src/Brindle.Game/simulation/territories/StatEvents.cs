namespace Brindle.Simulation;

public enum EStatChangedSign
{
    Positive,
    Negative,
}

public enum EStatChangedType
{
    DNA,
    Resistance,
    Dominance,
    Population,
    IntelligentTerritory,
}

/// <summary>A change to show over a territory.</summary>
public struct StatChangedTerritoryEvent : IEvent
{
    public int3 territoryIndex;
    public EStatChangedSign sign;
    public EStatChangedType type;
    public int amount;
}

/// <summary>A change to show at a place in the interface.</summary>
public struct StatChangedUIEvent : IEvent
{
    public Vector3 sourcePosition;
    public EStatChangedSign sign;
    public EStatChangedType type;
    public int amount;
}

/// <summary>The DNA just earned.</summary>
public struct UIShowDNAAmount : IEvent
{
    public int amount;
}
