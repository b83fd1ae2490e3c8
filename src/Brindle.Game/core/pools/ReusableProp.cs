namespace Brindle.Core;

/// <summary>A pooled object without behaviour: shown while handed out, hidden and loose while idle.</summary>
public class ReusableProp : Component, IReusableAsset
{
    public int ReusableHashCode { get; set; }

    public virtual void AssetWasCreated() => Object.SetActive(false);

    public virtual void AssetWasRetrievedFromPool() => Object.SetActive(true);

    public virtual void AssetDidReturnToPool()
    {
        Object.SetActive(false);
        Transform.SetParent(null, keepWorldPlacement: true);
    }

    public virtual void AssetDispose()
    {
    }
}
