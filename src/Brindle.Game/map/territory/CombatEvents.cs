/*
 * Runs a territory's fights through two events that arm each other: the start has the view begin
 * combat and arms the end, and the end closes it and arms the next start.
 */
namespace Brindle.Map;

public sealed class OnCombatStartedEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.COMBAT_START)
{
    public override void Execute()
    {
        View.StartCombat();
        Arm(new OnCombatEndedEvent(View));
    }
}

public sealed class OnCombatEndedEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.COMBAT_END)
{
    /// <summary>Set on the armed event before it is requested.</summary>
    public ECombatEndCause combatEndCause;

    public override void Execute()
    {
        View.EndCombat(combatEndCause);
        Arm(new OnCombatStartedEvent(View));
    }
}
