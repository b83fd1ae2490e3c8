namespace Brindle.Engine.Assets;

/// <summary>
/// Makes assets on request and shares each among its holders until the last releases it. Main thread only.
/// </summary>
public static class AssetLoader
{
    private static readonly Dictionary<string, (Task<object> Asset, int Holders)> s_Loaded = [];
    private static readonly Dictionary<string, Func<object>> s_Substitutes = [];

    static AssetLoader() => ProcessState.OnReset(() =>
    {
        s_Loaded.Clear();
        s_Substitutes.Clear();
    });

    public static async Task<T> LoadAsync<T>(AssetReference<T> reference) where T : class =>
        (T)await LoadAsync((AssetReference)reference);

    /// <summary>Ends in a later frame unless the asset is held already; a failed load can be tried again.</summary>
    public static Task<object> LoadAsync(AssetReference reference)
    {
        if (!s_Loaded.TryGetValue(reference.Key, out var entry) || entry.Asset.IsFaulted)
            entry = (MakeAsync(reference), 0);
        s_Loaded[reference.Key] = (entry.Asset, entry.Holders + 1);
        return entry.Asset;
    }

    /// <summary>Starts making assets without holding them, to spare whoever loads them in turn a frame each.</summary>
    public static void Prefetch(params IEnumerable<AssetReference> references)
    {
        foreach (AssetReference reference in references.Where(reference => !s_Loaded.ContainsKey(reference.Key)))
            s_Loaded[reference.Key] = (MakeAsync(reference), 0);
    }

    /// <summary>Gives up one hold. A released asset stays usable; only the next load makes a new one.</summary>
    public static void Release(AssetReference reference)
    {
        if (s_Loaded.Remove(reference.Key, out var entry) && entry.Holders > 1)
            s_Loaded[reference.Key] = (entry.Asset, entry.Holders - 1);
    }

    /// <summary>Has later loads of a key made another way, so that a host can try other content or a failure.</summary>
    public static void Substitute(string key, Func<object> make) => s_Substitutes[key] = make;

    private static async Task<object> MakeAsync(AssetReference reference)
    {
        Func<object> make = s_Substitutes.GetValueOrDefault(reference.Key, reference.Make);
        await Delay.NextFrame();
        if (reference.MadeOffThread)
            return await Job.Run(make);

        // Assets that are asked for together would otherwise all be made in one frame, which stops the screen.
        await FrameBudget.WaitForTime();
        return make();
    }
}
