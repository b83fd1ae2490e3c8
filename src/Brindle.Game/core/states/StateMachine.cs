namespace Brindle.Core;

/// <summary>Switches between states by conditions, at most once a tick.</summary>
public sealed class StateMachine
{
    private readonly Dictionary<Type, List<Transition>> m_AllTransitions = [];
    private readonly List<Transition> m_AnyTransitions = [];
    private List<Transition> m_CurrentTransitions = [];

    public IState? CurrentState { get; private set; }

    public void AddTransition(IState from, IState to, Func<bool> predicate)
    {
        m_AllTransitions.TryAdd(from.Type, []);
        m_AllTransitions[from.Type].Add(new Transition(to, predicate));
    }

    /// <summary>Adds a transition that is tried from every state, before that state's own.</summary>
    public void AddAnyTransition(IState to, Func<bool> predicate) =>
        m_AnyTransitions.Add(new Transition(to, predicate));

    /// <summary>Leaves the current state and enters another; nothing happens when it is the same one.</summary>
    public void SetState(IState state)
    {
        if (ReferenceEquals(state, CurrentState))
            return;
        CurrentState?.OnExit();
        CurrentState = state;
        m_CurrentTransitions = m_AllTransitions.GetValueOrDefault(state.Type) ?? [];
        state.OnEnter();
    }

    /// <summary>Takes the first transition that holds, then ticks whichever state is current.</summary>
    public void Tick()
    {
        if ((FirstThatHolds(m_AnyTransitions) ?? FirstThatHolds(m_CurrentTransitions)) is { } transition)
            SetState(transition.To);
        CurrentState?.Tick();
    }

    private static Transition? FirstThatHolds(List<Transition> transitions) =>
        transitions.Find(static transition => transition.Condition());

    private sealed record Transition(IState To, Func<bool> Condition);
}
