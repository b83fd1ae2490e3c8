namespace Brindle.Core;

/// <summary>
/// The process-wide bus: one stored payload and one ordered list of subscribers for each record type. Scene changes
/// leave it alone, so an owner unregisters before it ends. Main thread only.
/// </summary>
public static class EventBuffer
{
    // A combined delegate is immutable, so whatever subscribers do to the bus only affects later dispatches.
    private static readonly Dictionary<Type, Action<IEvent?>?> s_Subscribers = [];
    private static readonly Dictionary<Type, IEvent> s_Payloads = [];

    static EventBuffer() => ProcessState.OnReset(() =>
    {
        s_Subscribers.Clear();
        s_Payloads.Clear();
    });

    /// <summary>Stores a payload unless one is stored already.</summary>
    public static void Add<T>(T returnObject) where T : struct, IEvent => s_Payloads.TryAdd(typeof(T), returnObject);

    /// <summary>Drops the payload together with every subscriber; does nothing when no payload is stored.</summary>
    public static void Remove<T>() where T : struct, IEvent
    {
        if (s_Payloads.Remove(typeof(T)))
            s_Subscribers.Remove(typeof(T));
    }

    /// <summary>Replaces the stored payload; the value is lost when none is stored.</summary>
    public static void Update<T>(T returnObject) where T : struct, IEvent
    {
        if (s_Payloads.ContainsKey(typeof(T)))
            s_Payloads[typeof(T)] = returnObject;
    }

    /// <summary>Calls the subscribers now, in order, with the stored payload or with none.</summary>
    public static void Dispatch<T>() where T : struct, IEvent =>
        s_Subscribers.GetValueOrDefault(typeof(T))?.Invoke(s_Payloads.GetValueOrDefault(typeof(T)));

    /// <summary><see cref="Update"/> followed by <see cref="Dispatch"/>.</summary>
    public static void Publish<T>(T payload) where T : struct, IEvent
    {
        Update(payload);
        Dispatch<T>();
    }

    /// <summary>Appends a subscriber, even one that is in the list already.</summary>
    public static void Register<T>(Action<IEvent?> action) where T : struct, IEvent =>
        s_Subscribers[typeof(T)] = s_Subscribers.GetValueOrDefault(typeof(T)) + action;

    /// <summary>Takes out the last subscriber with the same owner and handler.</summary>
    public static void Unregister<T>(Action<IEvent?> action) where T : struct, IEvent =>
        s_Subscribers[typeof(T)] = s_Subscribers.GetValueOrDefault(typeof(T)) - action;
}
