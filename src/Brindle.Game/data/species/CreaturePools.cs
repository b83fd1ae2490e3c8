namespace Brindle.Data;

/// <summary>Hands out creature models, loading and pooling each when it is first asked for.</summary>
internal static class CreaturePools
{
    /// <summary>A pool key that holds for this run only.</summary>
    public static int KeyOf(string name) => name.GetHashCode();

    /// <summary>None when the model cannot be loaded; cancelled if the scene ends first.</summary>
    public static async Task<ReusableCharacter?> Take(int key, AssetReference model)
    {
        if (!ReusableAssets.Contains(key))
            await ReusableAssets.LoadTemplate(model, template => ReusableAssets.RegisterAsset(template, key, 1));
        return ReusableAssets.GetAsset(key) as ReusableCharacter;
    }
}
