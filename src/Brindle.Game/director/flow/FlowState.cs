namespace Brindle.Director;

/// <summary>A state of a match's flow that does nothing unless it says otherwise.</summary>
public abstract class FlowState : IState
{
    public Type Type => GetType();

    public virtual void Tick() { }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnDestroy() { }
}
