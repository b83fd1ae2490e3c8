namespace Brindle.Interfaces;

/// <summary>A scene's logic. The root that each call names is the scene's own component, with its settings.</summary>
public interface IContext
{
    void OnContextCreated<T>(T contextRoot, MonoRunner runner);

    void OnContextInitialize<T>(T contextRoot, MonoRunner runner);

    /// <summary>Once, at the end of the scene's first frame.</summary>
    void OnContextPostInitialized<T>(T contextRoot, MonoRunner runner);

    void OnContextDestroyed();

    void OnApplicationPause(bool pause);
}
