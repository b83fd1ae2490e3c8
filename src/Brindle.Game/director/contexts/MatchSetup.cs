namespace Brindle.Director;

/// <summary>What a scene supplies for a match to be built in it.</summary>
public sealed class MatchSetup
{
    /// <summary>The parent of the cells; the grid is laid out from its position.</summary>
    public required Transform mapRootObj;

    public required Transform oceanRootObj;
    public required AssetReference<GMapData> regionData;
    public required AssetReference<NoiseData> noiseData;
    public required AssetReference<GMapGraphics> regionGraphics;
    public required AssetReference<AssetPoolLoader> assetPoolLoader;
    public required FasterUINavigation navigation;
    public required FasterUIManager uiManager;
    public required AssetLabel defaultUniqueAssetDataLabel;
}

/// <summary>The root component of a scene in which a match is played.</summary>
public interface IMatchRoot
{
    MatchSetup Setup { get; }
}
