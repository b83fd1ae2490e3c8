namespace Brindle.Simulation;

public enum ECombatEndCause
{
    FighterDied,
    FighterRetreat,
    PredatorDied,
    PredatorRetreat,
}

public enum CombatUnitsStage
{
    OneUnit,
    TwoUnit,
    ThreeUnit,
}

public enum CombatUnitType
{
    Den,
    Fighter,
    Predator,
}

public struct CombatUnitData
{
    /// <summary>False where the territory has no such unit.</summary>
    public bool isSet;
    public Vector3 position;
    public CombatUnitType type;
    public float health;
}

public struct CombatAssistLineData
{
    /// <summary>False where the neighbour gives no help.</summary>
    public bool isSet;
    public int3 sourceIndex;

    /// <summary>The helping unit, of which only the position and the type are filled.</summary>
    public CombatUnitData combatUnit;
}

/// <summary>The help that a territory's alpha gets from its six neighbours.</summary>
public struct GSSUpdateCombatAssistEvent : IEvent
{
    public int3 territoryIndex;
    public Vector3 targetPosition;
    public CombatAssistLineData[] linesData;
}

/// <summary>The match rules changed a territory's units.</summary>
public struct GSSUpdateCombatIconsEvent : IEvent
{
    public int3 territoryIndex;

    /// <summary>The alpha, the predator and the den, in that order.</summary>
    public CombatUnitData[] combatUnitsPosition;
    public CombatUnitsStage stage;
}

/// <summary>The player placed or moved a unit.</summary>
public struct RMSUpdateCombatIconsEvent : IEvent
{
    public int3 territoryIndex;

    /// <summary>The alpha, the predator and the den, in that order.</summary>
    public CombatUnitData[] combatUnitsPosition;
    public CombatUnitsStage stage;
}

public struct PredatorRetreatEvent : IEvent
{
    public int3 from;
    public int3 to;
}

/// <summary>Retreat arrows are to disappear.</summary>
public struct StopRetreatArrow : IEvent;

/// <summary>A territory's view has finished showing the start of a combat.</summary>
public struct TIHCombatStarted : IEvent
{
    public int3 territoryIndex;
}

/// <summary>A territory's view has ended a combat.</summary>
public struct TIHCombatEnded : IEvent
{
    public int3 territoryIndex;
    public ECombatEndCause combatEndCause;
}

public struct TIHCombatEndedAnimating : IEvent
{
    public int3 territoryIndex;
}
