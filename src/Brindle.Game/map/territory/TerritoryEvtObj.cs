namespace Brindle.Map;

/// <summary>
/// A one-shot event of a territory view. Most arm their counterpart as they run, so that a repeated request, or a
/// removal with nothing to remove, finds nothing armed and does no harm.
/// </summary>
public abstract class TerritoryEvtObj(TerritoryInterfaceHandler view, TerritoryEvent id) : ObjEvent
{
    protected TerritoryInterfaceHandler View => view;

    protected TerritoryPropsLocator Props => view.PropsLocator;

    public sealed override int GetHashCode() => (int)id;

    internal static void ArmFirstEvents(TerritoryInterfaceHandler view)
    {
        TerritoryEvtObj[] events =
        [
            new OnTerritoryOcuppationEvent(view), new OnTerritorySentientEvent(view),
            new OnTerritoryDangerousEvent(view), new OnAddPredatorEvent(view), new OnTerritorySetDenEvent(view),
            new OnAddFighterEvent(view), new OnEvolutionOccursEvent(view), new OnCombatStartedEvent(view),
        ];
        foreach (TerritoryEvtObj armed in events)
            view.Dispatcher.AddEventOnce(armed);
    }

    protected void Arm(TerritoryEvtObj counterpart) => view.Dispatcher.AddEventOnce(counterpart);

    /// <summary>Places creatures in their turn, and lets them move if they are seen from close by.</summary>
    protected void PlaceCreatures(Func<Task> place, Action? then = null) => view.PlaceInTurn(async () =>
    {
        await place();
        view.Lifetime.ThrowIfCancellationRequested();
        then?.Invoke();
        view.UpdatePropsCullingState();
    });

    protected void RemoveInTurn(Action remove) => view.PlaceInTurn(() =>
    {
        remove();
        return Task.CompletedTask;
    });
}
