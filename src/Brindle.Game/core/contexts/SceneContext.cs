namespace Brindle.Core;

/// <summary>The one root component of a scene.</summary>
public abstract class SceneContext : Component
{
    protected sealed override void Awake()
    {
        Object.Name = "GameContext";
        OnAwake();
    }

    protected abstract void OnAwake();
}

/// <summary>Creates a scene's context and runner, and passes the scene's lifecycle on to the context.</summary>
public class SceneContext<T> : SceneContext where T : class, IContext, new()
{
    private T _ApplicationContext = null!;
    private MonoRunner m_MonoRunner = null!;

    /// <summary>The scene's context, from the moment this component has woken.</summary>
    public T Context => _ApplicationContext;

    protected override void OnAwake()
    {
        _ApplicationContext = new T();
        m_MonoRunner = Object.Add<MonoRunner>();
        Context.OnContextCreated(this, m_MonoRunner);
    }

    protected override void Start()
    {
        Context.OnContextInitialize(this, m_MonoRunner);
        StartRoutine(PostInitialize());
    }

    protected override void OnApplicationPause(bool paused) => Context.OnApplicationPause(paused);

    protected override void OnDestroy() => Context.OnContextDestroyed();

    private IEnumerator<Wait> PostInitialize()
    {
        yield return Wait.EndOfFrame;
        Context.OnContextPostInitialized(this, m_MonoRunner);
    }
}
