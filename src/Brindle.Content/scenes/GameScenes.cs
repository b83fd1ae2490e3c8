/*
 * Lists the functions that build the scenes; a function's position is its scene's build index.
 */
namespace Brindle.Content.Scenes;

public static class GameScenes
{
    /// <summary>The scenes by build index.</summary>
    public static IReadOnlyList<Action> All { get; } =
    [
        StartUpScene.Build,
        MainMenuScene.Build,
        MatchScene.Build,
        TutorialScene.Build,
    ];
}
