namespace Brindle.Core;

/// <summary>A component whose object is kept in a pool while idle. It sits on the root of that object.</summary>
public interface IReusableAsset
{
    /// <summary>The key of the keyed pool that the object belongs to.</summary>
    int ReusableHashCode { get; set; }

    /// <summary>The class by which the object finds its unique pool.</summary>
    Type Type => GetType();

    SceneObject Object { get; }

    Transform Transform { get; }

    /// <summary>Once, right after the object is made from its template.</summary>
    void AssetWasCreated();

    void AssetDidReturnToPool();

    void AssetWasRetrievedFromPool();

    /// <summary>When the pool is cleared while the object is idle in it.</summary>
    void AssetDispose();
}
