namespace Brindle.Core;

/// <summary>The idle copies of one template. It grows by one copy whenever it is empty, and destroys none.</summary>
public sealed class Pool
{
    private readonly ITemplate<Component> m_Template;
    private readonly int m_Hash;
    private readonly Queue<IReusableAsset> m_PoolQueue = [];
    private readonly HashSet<IReusableAsset> m_Idle = new(ReferenceEqualityComparer.Instance);
    private int m_Count;

    /// <param name="template">Makes a component that is an <see cref="IReusableAsset"/>.</param>
    /// <param name="hash">Stamped on every copy, so that it finds its way back.</param>
    /// <param name="initLength">How many copies to make in advance.</param>
    public Pool(ITemplate<Component> template, int hash = 0, int initLength = 0)
    {
        (m_Template, m_Hash) = (template, hash);
        for (int i = 0; i < initLength; i++)
            Add();
    }

    /// <summary>Whether the template is usable, which a recipe always is.</summary>
    public bool IsInitialized => m_Template is not null;

    /// <summary>Hands out the oldest idle copy, making one when none is idle.</summary>
    public IReusableAsset Get()
    {
        // Some pools outlive the scene that their copies ended with.
        while (m_PoolQueue.TryPeek(out IReusableAsset? oldest) && oldest.Object.IsDestroyed)
            TakeOldest();
        if (m_PoolQueue.Count == 0)
            Add();
        IReusableAsset asset = TakeOldest();
        asset.AssetWasRetrievedFromPool();
        return asset;
    }

    /// <summary>Takes a copy back, unless it is idle already or was destroyed.</summary>
    public void Return(IReusableAsset asset)
    {
        if (asset.Object.IsDestroyed || !m_Idle.Add(asset))
            return;
        asset.AssetDidReturnToPool();
        m_PoolQueue.Enqueue(asset);
    }

    /// <summary>Tells every idle copy to dispose, and forgets it.</summary>
    public void Clear()
    {
        while (m_PoolQueue.Count > 0)
            TakeOldest().AssetDispose();
    }

    private void Add()
    {
        var copy = (IReusableAsset)m_Template.Instantiate();
        copy.Object.Name = $"{copy.Object.Name} {m_Count++}";
        copy.ReusableHashCode = m_Hash;
        copy.AssetWasCreated();
        m_Idle.Add(copy);
        m_PoolQueue.Enqueue(copy);
    }

    private IReusableAsset TakeOldest()
    {
        IReusableAsset oldest = m_PoolQueue.Dequeue();
        m_Idle.Remove(oldest);
        return oldest;
    }
}
