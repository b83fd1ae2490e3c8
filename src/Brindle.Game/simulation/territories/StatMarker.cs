namespace Brindle.Simulation;

/// <summary>Announces a gain or a loss, for the HUD to float over a territory.</summary>
public static class StatMarker
{
    public static void ShowGain(int3 key, EStatChangedType type, float amount) =>
        Show(key, EStatChangedSign.Positive, type, amount);

    public static void ShowLoss(int3 key, EStatChangedType type, float amount) =>
        Show(key, EStatChangedSign.Negative, type, amount);

    private static void Show(int3 key, EStatChangedSign sign, EStatChangedType type, float amount) =>
        EventBuffer.Publish(
            new StatChangedTerritoryEvent { territoryIndex = key, sign = sign, type = type, amount = (int)amount });
}
