namespace Brindle.Map;

/// <summary>What all the territory views of one match share.</summary>
internal sealed class TerritoryViewAssets(GMapGraphics graphics)
{
    private Material? m_GrayedProps;
    private Material? m_DefaultProps;

    public GMapOutline Outlines { get; } = UniqueAssetData.Default.RequireAsset<GMapOutline>();

    public AnimationCurves Curves { get; } = UniqueAssetData.Default.RequireAsset<AnimationCurves>();

    public Material SelectedOverdraw { get; } = new(graphics.overdrawMaterial);

    public Material DangerousOverdraw { get; } = new(graphics.overdrawMaterial);

    public int OutlinePool { get; } = graphics.outlineReference.KeyHash();

    public int CombatBasePool { get; } = graphics.combatBaseReference.KeyHash();

    public int ArrowPool { get; } = graphics.territoryArrowReference.KeyHash();

    /// <summary>An object from a pool that the match must have.</summary>
    public static T Take<T>(int pool) where T : class =>
        ReusableAssets.GetAsset(pool) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} is pooled.");

    /// <summary>Loads the pools of the scenery, and those that a continued match can need in its first step.</summary>
    public static Task LoadPools(GMapGraphics graphics) => Task.WhenAll(graphics.ecosystemProps.Values
        .SelectMany(ecosystem => ecosystem.terrainPropsCollection)
        .Select(kind => kind.assetReference)
        .Concat([graphics.outlineReference, graphics.combatBaseReference, graphics.territoryArrowReference])
        .OfType<AssetReference>()
        .Distinct()
        .Select(LoadPool));

    /// <summary>
    /// The one material of all grey, or of all coloured, scenery: a copy of the first that was shown.
    /// </summary>
    public Material PropsMaterial(Material sample, bool grayed) => grayed
        ? m_GrayedProps ??= new Material(sample).With(TerritoryLook.Grayed, 1f)
        : m_DefaultProps ??= new Material(sample).With(TerritoryLook.Grayed, 0f);

    private static Task<bool> LoadPool(AssetReference template)
    {
        ReusableAssets.RegisterOnDemandAssetReference(template);
        return ReusableAssets.LoadPoolOnDemandAsset(template.KeyHash());
    }
}
