namespace Brindle.Core;

/// <summary>Holds one instance of each system class. Main thread only.</summary>
public static class SystemProvider
{
    private static readonly Dictionary<Type, IEngineSystem> m_SystemsCollection = [];

    static SystemProvider() => ProcessState.OnReset(Clear);

    /// <summary>The system of exactly this class, created but not initialised on the first request.</summary>
    public static T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        if (!m_SystemsCollection.TryGetValue(typeof(T), out IEngineSystem? system))
            m_SystemsCollection[typeof(T)] = system = new T();
        return (T)system;
    }

    public static bool IsSystemCreated<T>() where T : class, IEngineSystem, new() =>
        m_SystemsCollection.ContainsKey(typeof(T));

    /// <summary>Forgets every system without disposing any.</summary>
    public static void Clear() => m_SystemsCollection.Clear();
}
