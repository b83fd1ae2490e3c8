namespace Brindle.Data;

/// <summary>The choice of habitat, as an event.</summary>
public sealed class SecondStageEventData(EventData basis = default) : EventDataObject(StageChoice(
    basis, "second_stage_description", "grassland", "desert", "tundra", "mountain", "forest", "jungle", "wetland"));
