namespace Brindle.Core;

/// <summary>Object templates by the text of their asset key.</summary>
public static class AssetRegistry
{
    private static readonly Dictionary<string, ITemplate<Component>> s_Templates = [];

    static AssetRegistry() => ProcessState.OnReset(s_Templates.Clear);

    /// <summary>Loads a template and enters it; the first one under a key stays.</summary>
    public static async Task AddAsset(AssetReference reference)
    {
        if (await reference.TryLoad() is ITemplate<Component> template)
            s_Templates.TryAdd(reference.Key, template);
    }

    /// <summary>A new copy of the template under a key, or none.</summary>
    public static SceneObject? CreateAsset(string key) => s_Templates.GetValueOrDefault(key)?.Instantiate().Object;
}
