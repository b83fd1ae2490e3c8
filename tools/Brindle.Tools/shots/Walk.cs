using Brindle.Content.Scenes;

namespace Brindle.Tools.Shots;

/// <summary>A way through part of the game, from a first launch, along which pictures are taken.</summary>
internal sealed record Walk(string Name, Action<ShotHost> Take)
{
    public static readonly Walk[] All =
    [
        new("launch", LaunchWalk.Take),
        new("tutorial", TutorialWalk.Take),
        new("late", LateMatchWalk.Take),
        new("shell", ShellWalk.Take),
        new("island", IslandWalk.Take) { Scenes = [IslandWalk.BuildScene] },
        new("upgrades", UpgradesWalk.Take),
        new("collection", CollectionWalk.Take),
        new("hud", HudWalk.Take),
        new("drawings", host => DrawingSheets.Write(host.Directory)) { Scenes = [] },
        new("creatures", CreatureSheets.Take) { Scenes = [] },
    ];

    /// <summary>The scenes by build index; none gives an empty world to build in.</summary>
    public IReadOnlyList<Action> Scenes { get; init; } = GameScenes.All;
}
