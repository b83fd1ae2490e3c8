namespace Brindle.Content.Tables;

public static class SpeciesNames
{
    /// <summary>Made-up words, so that they need no translation.</summary>
    public static AssetReference Asset { get; } = new AssetReference<SpeciesNameData>("data/species-names", () => new()
    {
        names = ["Brindlekin", "Tavrin", "Ossamek", "Quillow", "Marrowin", "Skerrit", "Velupa", "Dunnerel"],
    });
}
