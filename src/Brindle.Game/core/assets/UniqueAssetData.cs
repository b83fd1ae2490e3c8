namespace Brindle.Core;

/// <summary>The data assets of the whole run, one of each class.</summary>
public sealed class UniqueAssetData
{
    private readonly Dictionary<Type, object> m_References = [];

    static UniqueAssetData() => ProcessState.OnReset(() => Default = new UniqueAssetData());

    private UniqueAssetData()
    {
    }

    public static UniqueAssetData Default { get; private set; } = new();

    /// <summary>Whether a load has gone through all the assets of its label.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Loads a label's assets in order. After one such load every call succeeds and loads nothing.</summary>
    public async Task<bool> LoadData(AssetLabel? uniqueLabel)
    {
        if (Initialized || uniqueLabel is null)
            return Initialized;
        foreach (AssetReference reference in uniqueLabel.Members)
        {
            if (await reference.TryLoad() is { } asset && !m_References.TryAdd(asset.GetType(), asset))
                AssetLoader.Release(reference);
        }

        return Initialized = true;
    }

    /// <summary>The asset of exactly this class; none before a load has finished, and when there is none.</summary>
    public T? GetAsset<T>() where T : class => Initialized ? (T?)m_References.GetValueOrDefault(typeof(T)) : null;

    /// <summary>The asset of exactly this class, for callers that cannot go on without it.</summary>
    public T RequireAsset<T>() where T : class =>
        GetAsset<T>() ?? throw new InvalidOperationException($"The data asset {typeof(T).Name} is not loaded.");
}
