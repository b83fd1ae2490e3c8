namespace Brindle.Core;

/// <summary>One owner's table of one-shot actions: each runs at most once for each time it is armed.</summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<int, ObjEvent> m_EventsOnce = [];

    /// <summary>Arms an event under its id; false, changing nothing, when that id is armed already.</summary>
    public bool AddEventOnce(ObjEvent evt) => m_EventsOnce.TryAdd(evt.GetHashCode(), evt);

    /// <summary>Disarms the event under an id and then runs it, so it may arm the id again.</summary>
    public void RequestEventOnce(int key)
    {
        if (m_EventsOnce.Remove(key, out ObjEvent? armed))
            armed.Execute();
    }

    /// <summary>The event under an id, which stays armed.</summary>
    public (bool Found, ObjEvent? Event) GetEvent(int key) =>
        (m_EventsOnce.TryGetValue(key, out ObjEvent? armed), armed);
}
