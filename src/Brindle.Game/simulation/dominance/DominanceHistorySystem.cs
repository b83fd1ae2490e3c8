namespace Brindle.Simulation;

/// <summary>
/// Remembers what each cause has cost in dominance lately, so that the interface can explain a decline.
/// </summary>
public sealed class DominanceHistorySystem : IEngineSystem, ISimulationEvent
{
    private readonly Dictionary<EDominanceReductionCause, Queue<DominanceReductionData>> m_Reductions = [];
    private SimulationDataObject m_SimData = null!;
    private int m_GameSteps;

    /// <summary>Starts listening; queues that were restored from a save stay.</summary>
    public void Init(SimulationDataObject simData)
    {
        m_SimData = simData;
        m_GameSteps = (int)simData.GetData().reductions_game_steps;
        EventBuffer.Add(new DominanceReductionEvent());
        EventBuffer.Register<DominanceReductionEvent>(OnDominanceReductionEvent);
    }

    /// <summary>Counts a step and forgets at most one expired reduction of each cause.</summary>
    public void Invoke()
    {
        m_GameSteps++;
        float lifetime = m_SimData.GetData().reductions_step_history;
        foreach (Queue<DominanceReductionData> queue in m_Reductions.Values)
        {
            if (queue.TryPeek(out DominanceReductionData oldest) && lifetime + oldest.step < m_GameSteps)
                queue.Dequeue();
        }
    }

    public void OnDisposeEngine()
    {
        EventBuffer.Unregister<DominanceReductionEvent>(OnDominanceReductionEvent);
        EventBuffer.Remove<DominanceReductionEvent>();
    }

    /// <summary>The dominance that a cause has cost within the remembered steps.</summary>
    public int GetReductionAmount(EDominanceReductionCause cause)
    {
        if (!m_Reductions.TryGetValue(cause, out Queue<DominanceReductionData>? queue))
            return 0;
        int total = 0;
        foreach (DominanceReductionData reduction in queue)
            total += reduction.amount;
        return total;
    }

    /// <summary>
    /// The live queues for a save; also leaves the step count in the table, which is saved with them.
    /// </summary>
    public Dictionary<EDominanceReductionCause, Queue<DominanceReductionData>> GetReductionsQueue()
    {
        m_SimData.GetData().reductions_game_steps = m_GameSteps;
        return m_Reductions;
    }

    public void SetReductionQueue(Queue<DominanceReductionData> queue, EDominanceReductionCause cause) =>
        m_Reductions[cause] = queue;

    private void OnDominanceReductionEvent(IEvent? payload)
    {
        var reduction = (DominanceReductionEvent)payload!;
        if (!m_Reductions.TryGetValue(reduction.cause, out Queue<DominanceReductionData>? queue))
            m_Reductions[reduction.cause] = queue = [];
        queue.Enqueue(new() { cause = reduction.cause, amount = reduction.amount, step = m_GameSteps });
    }
}
