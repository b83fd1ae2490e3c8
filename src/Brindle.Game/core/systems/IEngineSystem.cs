namespace Brindle.Interfaces;

/// <summary>Marks a class that <see cref="SystemProvider"/> hands out.</summary>
public interface IEngineSystem;

/// <summary>A system that its scene's context sets up once and disposes when the scene ends.</summary>
public interface IEngineSystem<in T> where T : EngineSystemArgs
{
    void Init(T args);

    void OnDisposeEngine();
}

/// <summary>A second, asynchronous initialisation, which the context awaits after the first.</summary>
public interface IEngineSystemAsyncInit<in T> where T : EngineSystemArgs
{
    Task AsyncInit(T args);
}
