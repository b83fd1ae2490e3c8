namespace Brindle.Data;

/// <summary>The choice of trait, as an event.</summary>
public sealed class ThirdStageEventData(EventData basis = default)
    : EventDataObject(StageChoice(basis, "third_stage_description", "strength", "defense", "speed"));
