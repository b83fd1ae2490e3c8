namespace Brindle.Core;

/// <summary>Every pool, by component class or by key. The first registration of either stays.</summary>
public static class ReusableAssets
{
    private static readonly OrderedDictionary<Type, Pool> m_UniquePoolsCollection = [];
    private static readonly OrderedDictionary<int, Pool> m_PoolsCollection = [];
    private static readonly Dictionary<int, AssetReference> m_OnDemandReferences = [];

    static ReusableAssets() => ProcessState.OnReset(Forget);

    /// <summary>Makes the one pool of the template's component class, with some copies in advance.</summary>
    public static void RegisterUniqueAsset(ITemplate<Component> asset, int initCount = 0)
    {
        if (!m_UniquePoolsCollection.ContainsKey(asset.ComponentType))
            m_UniquePoolsCollection[asset.ComponentType] = new Pool(asset, initLength: initCount);
    }

    /// <summary>Makes the pool under a key, with some copies in advance.</summary>
    public static void RegisterAsset(ITemplate<Component> asset, int hashCode, int initCount = 0)
    {
        if (!Contains(hashCode))
            m_PoolsCollection[hashCode] = new Pool(asset, hashCode, initCount);
    }

    /// <summary>Records a template under its key hash, to be loaded when it is first needed.</summary>
    public static void RegisterOnDemandAssetReference(AssetReference data) =>
        m_OnDemandReferences.TryAdd(data.KeyHash(), data);

    /// <summary>Loads a recorded template and makes its pool; false when there is none or it cannot be.</summary>
    public static async Task<bool> LoadPoolOnDemandAsset(int hashCode) =>
        m_OnDemandReferences.TryGetValue(hashCode, out AssetReference? reference)
        && await LoadTemplate(reference, template => RegisterAsset(template, hashCode));

    /// <summary>A copy from the pool under a key, or none when there is no such pool.</summary>
    public static IReusableAsset? GetAsset(int hashCode) => m_PoolsCollection.GetValueOrDefault(hashCode)?.Get();

    /// <summary>A copy from the pool of a class, or none when there is no such pool.</summary>
    public static T? GetAsset<T>() where T : class, IReusableAsset =>
        (T?)m_UniquePoolsCollection.GetValueOrDefault(typeof(T))?.Get();

    /// <summary>Gives a copy back to the pool of its key, else of its class, if there is either.</summary>
    public static void RecycleAsset(IReusableAsset asset)
    {
        if (m_PoolsCollection.TryGetValue(asset.ReusableHashCode, out Pool? pool)
            || m_UniquePoolsCollection.TryGetValue(asset.Type, out pool))
            pool.Return(asset);
    }

    public static bool Contains(int hashCode) => m_PoolsCollection.ContainsKey(hashCode);

    public static bool Contains<T>() where T : class, IReusableAsset => m_UniquePoolsCollection.ContainsKey(typeof(T));

    /// <summary>Disposes every idle copy and forgets every pool and recorded template.</summary>
    public static void Clear()
    {
        foreach (Pool pool in m_UniquePoolsCollection.Values.Concat(m_PoolsCollection.Values))
            pool.Clear();
        Forget();
    }

    /// <summary>Loads a template and has it registered if poolable; cancelled if the scene ends first.</summary>
    internal static async Task<bool> LoadTemplate(AssetReference reference, Action<ITemplate<Component>> register)
    {
        CancellationToken scene = Scenes.Lifetime;
        if (await reference.TryLoad() is not { } loaded)
            return false;
        AssetLoader.Release(reference);
        scene.ThrowIfCancellationRequested();
        if (loaded is not ITemplate<Component> template
            || !template.ComponentType.IsAssignableTo(typeof(IReusableAsset)))
            return false;
        register(template);
        return true;
    }

    private static void Forget()
    {
        m_UniquePoolsCollection.Clear();
        m_PoolsCollection.Clear();
        m_OnDemandReferences.Clear();
    }
}
