using Brindle.Content.Tables;
using Brindle.Content.Views;

namespace Brindle.Content.Scenes;

/// <summary>A cloudless island, seen from close by, behind the intro and a cover.</summary>
public static class TutorialScene
{
    public static void Build()
    {
        MapCamera.Add(MapCamera.TutorialStart);
        PopupViews.ForegroundCover(CanvasRoot.Create("Cover", UIRoot.SortOrder + 1).Transform);
        TutorialViews.Intro(CanvasRoot.Create("Intro", UIRoot.SortOrder + 2).Transform);
        new SceneObject("Tutorial").Add(new TutorialGameMode
        {
            Setup = MatchScene.AddGround(MapSettings.TutorialMap, UIRoot.Add()),
        });
    }
}
