namespace Brindle.Map;

/// <summary>The ids of a territory view's one-shot events.</summary>
public enum TerritoryEvent
{
    NONE = 0,
    START_OCCUPATION = 1,
    ON_SENTIENT = 2,
    START_DANGEROUS = 3,
    ADD_FIGHTER = 4,
    REMOVE_FIGHTER = 5,
    SET_DENS = 6,
    REMOVE_DENS = 7,
    ADD_PREDATOR = 8,
    REMOVE_PREDATOR = 9,
    ON_EVOLUTION = 10,
    COMBAT_START = 11,
    COMBAT_END = 12,
}

public static class TerritoryObjEvt
{
    /// <summary>The id of the event that a territory's new status calls for; 0 for none.</summary>
    public static int ConvertOcuppationStatus2Event(OcuppationStatus status) => (int)(status switch
    {
        OcuppationStatus.MIGRATING => TerritoryEvent.START_OCCUPATION,
        OcuppationStatus.SENTIENT => TerritoryEvent.ON_SENTIENT,
        OcuppationStatus.DANGEROUS => TerritoryEvent.START_DANGEROUS,
        _ => TerritoryEvent.NONE,
    });
}
