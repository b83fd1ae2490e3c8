namespace Brindle.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. An error in a callback is logged and ends only that callback.
/// </summary>
public abstract class Component : Entity
{
    private List<Routine>? m_Routines;
    private CancellationTokenSource? m_Lifetime;
    private bool m_Awake;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>A disabled component gets no frame callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null)
                Lifecycle.Refresh(this);
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when the component is destroyed, to end the awaits that work on it.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(true) : (m_Lifetime ??= new CancellationTokenSource()).Token;

    internal bool HasStarted { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs the steps up to their first wait; on an inactive object they do not run at all.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        m_Routines ??= [];
        m_Routines.RemoveAll(static other => !other.IsRunning);
        m_Routines.Add(routine);
        Routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        m_Routines?.ForEach(static routine => routine.Stop());
        m_Routines?.Clear();
    }

    /// <summary>Ends this component alone and takes it off its object.</summary>
    public void Remove()
    {
        End();
        Object.Detach(this);
    }

    /// <summary>Once, when first on an active object.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame callback.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Raises whichever of wake, enable and disable the component's state now calls for.</summary>
    internal void CatchUp()
    {
        if (!m_Awake && !IsDestroyed && Object.ActiveInHierarchy)
        {
            m_Awake = true;
            Call(static component => component.Awake());
        }

        bool live = Enabled && !IsDestroyed && Object.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = live;
        if (live)
            Lifecycle.List(this);
        Call(live ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        StopAllRoutines();
        CatchUp();
        if (m_Awake)
            Call(static component => component.OnDestroy());
        m_Lifetime?.Cancel();
    }

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error)
        {
            Log.Error($"{GetType().Name} on '{Object.Name}' failed", error);
        }
    }
}
