namespace Brindle.Content.Tables;

public static class DataAssets
{
    /// <summary>Every data asset of the game: only the first label that a run asks for is ever loaded.</summary>
    public static AssetLabel Label { get; } = new("data",
    [
        new AssetReference<AnimationCurves>("data/curves", () => new() { EaseIn = Curve.EaseIn, EaseOut = Curve.EaseOut }),
        TerritoryLooks.Outlines,
    ]);
}
