/*
 * Supplies UnitStock with what is particular to dens: the unit type, a pair of drag events and the
 * way one is placed.
 */
namespace Brindle.UI.Match;

/// <summary>The stock of dens.</summary>
public sealed class UIWidgetDens : UnitStock
{
    public int densCount => Stock;

    protected override CombatUnitType Unit => CombatUnitType.Den;

    protected override void Awake()
    {
        base.Awake();
        EventBuffer.Add(new DenBeganDragEvent());
        EventBuffer.Add(new DenEndedDragEvent());
    }

    protected override void Place(int3 territory) => Map.SetDen(territory, existsDen: true);
}
