namespace Brindle.Core;

/// <summary>A component of which one lives for the whole process; a second one destroys its own object.</summary>
public abstract class PersistentSingletone<T> : Component where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    static PersistentSingletone() => ProcessState.OnReset(() => _instance = null);

    /// <summary>The one instance, found in the scene or made when there is none yet.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
                return _instance = _instance.OrNull() ?? Scenes.Find<T>() ?? Create();
        }
    }

    protected sealed override void Awake() => InitSingletone();

    /// <summary>Runs when the component wakes.</summary>
    protected virtual void InitSingletone()
    {
        Object.SurvivesLoads = true;
        // Something that woke earlier may have asked for the instance and found this very component.
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
            Object.Destroy();
        else
            _instance = this as T;
    }

    private static T Create() => new SceneObject(typeof(T).FullName!).Add<T>();
}
