namespace Brindle.Core;

/// <summary>Brings one service up at start-up.</summary>
public abstract class BootstrapObject
{
    /// <summary>Set by each object at the end of its own successful <see cref="Init"/>.</summary>
    protected bool m_IsInitialized;

    public bool IsInitialized => m_IsInitialized;

    public bool UpdateRequired { get; protected set; }

    /// <summary>Takes the service down; an object that published an instance also withdraws it.</summary>
    public virtual void Deinit() => (m_IsInitialized, UpdateRequired) = (false, false);

    public abstract Task Init();

    public virtual Task UpdateStage() => Task.CompletedTask;
}
