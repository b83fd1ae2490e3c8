namespace Brindle.Engine.Assets;

/// <summary>The address of an asset together with the way to make it.</summary>
public abstract class AssetReference(string key)
{
    /// <summary>Unique among all assets.</summary>
    public string Key => key;

    /// <summary>Whether the asset is costly and touches no game state, and so is made on a worker thread.</summary>
    public bool MadeOffThread { get; init; }

    public override string ToString() => key;

    internal abstract object Make();
}

public sealed class AssetReference<T>(string key, Func<T> make) : AssetReference(key) where T : class
{
    internal override object Make() => make();
}
