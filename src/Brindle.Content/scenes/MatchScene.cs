using Brindle.Content.Models;
using Brindle.Content.Tables;
using Brindle.Content.Views;

namespace Brindle.Content.Scenes;

/// <summary>The island under its clouds, with the match's screens over it.</summary>
public static class MatchScene
{
    public static void Build()
    {
        MapCamera.Add(MapCamera.MatchStart);
        new SceneObject("Match").Add(new GameMode
        {
            Setup = AddGround(MapSettings.Map, UIRoot.Add()),
            cloudGenerator = Clouds.CreateGenerator(),
        });
    }

    /// <summary>Adds what every kind of match stands on.</summary>
    public static MatchSetup AddGround(AssetReference<GMapData> map, FasterUIManager views)
    {
        Transform mapRoot = new SceneObject("Map").Transform;
        mapRoot.Position = MapSettings.Pivot;
        // The pools and what they hold are made too, each of which would otherwise take a frame of the set-up.
        AssetLoader.Prefetch(
        [
            .. DataAssets.Label.Members, map, MapSettings.Noise, MapGraphics.Graphics, Sea.Ocean, MapGraphics.Pools,
            CombatMarks.AssistLine,
        ]);
        return new MatchSetup
        {
            mapRootObj = mapRoot,
            oceanRootObj = new SceneObject("Ocean").Transform,
            regionData = map,
            noiseData = MapSettings.Noise,
            regionGraphics = MapGraphics.Graphics,
            assetPoolLoader = MapGraphics.Pools,
            navigation = views.Navigation,
            uiManager = views,
            defaultUniqueAssetDataLabel = DataAssets.Label,
        };
    }
}
