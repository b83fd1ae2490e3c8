/*
 * Adds and removes a territory's fighter, den and predator through pairs of one-shot events.
 * Executing one queues its change behind the view's earlier ones and arms the opposite event at
 * once, without waiting for models to load. A removal requested during loading is therefore
 * accepted, and runs after the placement.
 */
namespace Brindle.Map;

public sealed class OnAddFighterEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.ADD_FIGHTER)
{
    public override void Execute()
    {
        PlaceCreatures(Props.SetFighter);
        Arm(new OnRemoveFighterEvent(View));
    }
}

public sealed class OnRemoveFighterEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.REMOVE_FIGHTER)
{
    public override void Execute()
    {
        RemoveInTurn(Props.RemoveFighter);
        Arm(new OnAddFighterEvent(View));
    }
}

public sealed class OnTerritorySetDenEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.SET_DENS)
{
    public override void Execute()
    {
        // Queued directly, since dens are not among the view's Creatures and need no animation
        // update.
        View.PlaceInTurn(Props.SetDen);
        Arm(new OnTerritoryRemoveDenEvent(View));
    }
}

public sealed class OnTerritoryRemoveDenEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.REMOVE_DENS)
{
    public override void Execute()
    {
        RemoveInTurn(Props.RemoveDen);
        Arm(new OnTerritorySetDenEvent(View));
    }
}

public sealed class OnAddPredatorEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.ADD_PREDATOR)
{
    public override void Execute()
    {
        PlaceCreatures(Props.SetPredator, then: View.AnimatePredatorSpawn);
        Arm(new OnRemovePredatorEvent(View));
    }
}

public sealed class OnRemovePredatorEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.REMOVE_PREDATOR)
{
    public override void Execute()
    {
        // The pulse is stopped in the same turn, because a placement still waiting ahead would
        // start it again after an immediate stop.
        RemoveInTurn(() =>
        {
            Props.RemovePredator();
            View.SetRendererMaterials();
            View.StopPredatorSpawnAnimation();
        });
        Arm(new OnAddPredatorEvent(View));
    }
}
