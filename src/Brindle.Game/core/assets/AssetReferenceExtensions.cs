namespace Brindle.Core;

public static class AssetReferenceExtensions
{
    /// <summary>The number under which the reference's template is pooled; the same in every run.</summary>
    public static int KeyHash(this AssetReference reference)
    {
        const uint FnvOffset = 2166136261, FnvPrime = 16777619;
        uint hash = FnvOffset;
        foreach (char letter in reference.Key)
            hash = (hash ^ letter) * FnvPrime;
        return (int)hash;
    }

    /// <summary>Loads the asset; a failure is logged and gives none.</summary>
    public static async Task<object?> TryLoad(this AssetReference reference)
    {
        try
        {
            return await AssetLoader.LoadAsync(reference);
        }
        catch (Exception error)
        {
            Log.Error($"The asset '{reference.Key}' could not be loaded", error);
            return null;
        }
    }
}
