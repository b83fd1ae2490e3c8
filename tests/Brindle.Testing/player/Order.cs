namespace Brindle.Testing;

/// <summary>One thing that a player sets out to do in a match.</summary>
public abstract record Order
{
    public sealed record BuyUpgrade(EUpgrades Upgrade) : Order;

    public sealed record BuyUnit(CombatUnitType Kind) : Order;

    public sealed record PlaceUnit(CombatUnitType Kind, int3 Territory) : Order;

    public sealed record MoveAlpha(int3 From, int3 To) : Order;
}
