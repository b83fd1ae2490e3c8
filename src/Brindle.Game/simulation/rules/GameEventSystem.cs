namespace Brindle.Simulation;

/// <summary>Holds the game events that a match has not seen yet, and decides which comes next.</summary>
public sealed class GameEventSystem(SimulationDataObject simulationData)
{
    private readonly Metadata_EventData m_Data = new(simulationData);

    public Metadata_EventData GetEventData() => m_Data;

    public void RemoveEvent(EventData gameEvent) => m_Data.randomEvents.Remove(gameEvent);

    /// <summary>Drops every random event but those named, as a continued match needs.</summary>
    public void KeepOnly(ICollection<string> eventIds)
    {
        foreach (EventData seen in m_Data.randomEvents.Where(known => !eventIds.Contains(known.event_id)).ToArray())
            RemoveEvent(seen);
    }

    /// <summary>Rolls for each eligible event in turn; the first to succeed leaves the pool for good.</summary>
    public (bool Fired, EventData Event) RandomEventCheck(int step)
    {
        foreach (EventData candidate in m_Data.randomEvents)
        {
            bool eligible = step >= candidate.min_step_requirement && !candidate.displayed;
            if (eligible && Chance.Value <= candidate.popup_chance)
            {
                RemoveEvent(candidate);
                return (true, candidate);
            }
        }

        return (false, default);
    }

    /// <summary>Arms a scripted event.</summary>
    public void RegisterTriggeredEvent(EventData gameEvent) =>
        m_Data.scriptedEvents.Add(gameEvent with { displayed = false });

    /// <summary>Takes an armed scripted event and marks it as displayed; false when it is not armed.</summary>
    public bool PrepareFireEvent(ref EventData gameEvent)
    {
        if (!m_Data.scriptedEvents.Remove(gameEvent))
            return false;
        gameEvent = gameEvent with { displayed = true };
        return true;
    }
}
