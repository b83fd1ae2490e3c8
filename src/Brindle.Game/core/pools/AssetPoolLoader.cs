namespace Brindle.Core;

/// <summary>The templates that a match pools from its start.</summary>
public sealed class AssetPoolLoader
{
    /// <summary>Pooled by component class.</summary>
    public PooledDataRef[] m_OnPreloadUniqueAssets = [];

    /// <summary>Pooled by key hash.</summary>
    public PooledDataRef[] m_OnPreloadAssets = [];

    /// <summary>Only recorded, and loaded when first needed.</summary>
    public AssetReference[] m_OnDemandAssets = [];

    /// <summary>Fills the pools, one template at a time; one that fails to load is skipped.</summary>
    public async Task Init()
    {
        foreach (PooledDataRef entry in m_OnPreloadUniqueAssets)
        {
            await ReusableAssets.LoadTemplate(
                entry.gObjRef, template => ReusableAssets.RegisterUniqueAsset(template, entry.AdvanceCopies));
        }

        foreach (PooledDataRef entry in m_OnPreloadAssets)
        {
            await ReusableAssets.LoadTemplate(
                entry.gObjRef,
                template => ReusableAssets.RegisterAsset(template, entry.gObjRef.KeyHash(), entry.AdvanceCopies));
        }

        foreach (AssetReference reference in m_OnDemandAssets)
            ReusableAssets.RegisterOnDemandAssetReference(reference);
    }

    public readonly record struct PooledDataRef(AssetReference gObjRef, bool preallocate = false, int initCount = 0)
    {
        public int AdvanceCopies => preallocate ? initCount : 0;
    }
}
