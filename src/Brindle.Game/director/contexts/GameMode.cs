namespace Brindle.Director;

/// <summary>The root of the match scene.</summary>
public sealed class GameMode : SceneContext<GameModeContext>, IMatchRoot
{
    public required CloudGeneratorScript cloudGenerator;

    public required MatchSetup Setup { get; init; }
}
