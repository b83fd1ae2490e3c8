namespace Brindle.MapGen;

/// <summary>One kind of scenery.</summary>
public struct PropData
{
    public AssetReference? assetReference;

    /// <summary>The share of a territory's free facets that get one.</summary>
    public float spawnPercent;

    /// <summary>The range of its width and depth scale.</summary>
    public Vector2 uniformScaleFactor;

    /// <summary>The range of the factor on its height.</summary>
    public Vector2 verticalScaleFactor;

    /// <summary>The range of its yaw, in degrees.</summary>
    public Vector2 rotationRange;

    public int TotalSpawns { get; set; }

    public int CurrentSpawns { get; set; }
}
