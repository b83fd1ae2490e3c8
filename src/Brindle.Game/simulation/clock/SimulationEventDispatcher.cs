namespace Brindle.Simulation;

/// <summary>The receivers of a clock's steps, called in the order in which they were registered.</summary>
public sealed class SimulationEventDispatcher
{
    private const int InitialRoom = 20;

    private readonly FasterList<ISimulationEvent> m_Events = new(InitialRoom);

    /// <summary>Adds a receiver; false for none, or for one that is there already.</summary>
    public bool Register(ISimulationEvent? receiver)
    {
        if (receiver is null || m_Events.Contains(receiver))
            return false;
        m_Events.Add(receiver);
        return true;
    }

    /// <summary>Removes a receiver, whose place the last one takes; false when it was not there.</summary>
    public bool Unregister(ISimulationEvent? receiver) => receiver is not null && m_Events.UnorderedRemove(receiver);

    /// <summary>Calls every receiver once; one that is added meanwhile waits for the next pass.</summary>
    public void Dispatch()
    {
        for (int i = 0, count = m_Events.Count; i < count && i < m_Events.Count; i++)
            m_Events[i].Invoke();
    }
}
