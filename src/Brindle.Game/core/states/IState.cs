namespace Brindle.Core;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    /// <summary>The key under which the state's transitions are filed; states of one class share them.</summary>
    Type Type => GetType();

    void Tick();

    void OnEnter();

    void OnExit();

    /// <summary>Called by the state's owner when it discards the state, never by the machine.</summary>
    void OnDestroy();
}
