namespace Brindle.Tutorial;

/// <summary>The root of the tutorial scene.</summary>
public sealed class TutorialGameMode : SceneContext<TutorialGameModeContext>, IMatchRoot
{
    public required MatchSetup Setup { get; init; }
}
