namespace Brindle.Map;

internal static class AmbientPace
{
    /// <summary>How many times their normal pace the clouds and the waves move at a simulation speed.</summary>
    public static float Of(ESimulationSpeed speed) => speed switch
    {
        ESimulationSpeed.Paused => 0f,
        ESimulationSpeed.Fast => 2f,
        ESimulationSpeed.Faster => 4f,
        _ => 1f,
    };
}
