namespace Brindle.Data;

/// <summary>The choice of habitat put as an event, for offering it through the event pop-up.</summary>
public sealed class SecondStageEventData(EventData basis = default) : EventDataObject(StageChoice(
    basis, "second_stage_description", "grassland", "desert", "tundra", "mountain", "forest", "jungle", "wetland"));
