namespace Brindle.Simulation;

/// <summary>Tells the HUD how the population stands against the scheduled checks.</summary>
public static class PenalizationColour
{
    public static void Publish(DominanceColors colour) =>
        EventBuffer.Publish(new UIPenalizationColorEvent { dominanceColors = colour });
}
