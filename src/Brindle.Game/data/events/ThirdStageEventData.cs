namespace Brindle.Data;

/// <summary>The choice of trait put as an event, for offering it through the event pop-up.</summary>
public sealed class ThirdStageEventData(EventData basis = default)
    : EventDataObject(StageChoice(basis, "third_stage_description", "strength", "defense", "speed"));
