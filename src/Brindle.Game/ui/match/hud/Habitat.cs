namespace Brindle.UI.Match;

/// <summary>How a territory's kind of land is named and pictured.</summary>
public static class Habitat
{
    /// <summary>The biome, and on a second line the terrain if there is one.</summary>
    public static string NameOf(TerritoryData territory)
    {
        string biome = Texts.Get($"territory_biome_{(int)territory.biomeType}");
        return territory.terrainType == Terrain.NONE
            ? biome
            : biome + "\n" + Texts.Get($"territory_terrain_{(int)territory.terrainType}");
    }

    public static Sprite PictureOf(TerritoryData territory) =>
        UniqueAssetData.Default.RequireAsset<TerritoryTypeImageData>().data[TerritoryData.Convert2Ecosystem(territory)];
}
