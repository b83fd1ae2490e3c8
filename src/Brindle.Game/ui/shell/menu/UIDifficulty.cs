/*
 * Gives three public handlers one path through StartMatch, which records the difficulty in the
 * shared NewGameData asset, loads the match scene and reports the choice.
 */
namespace Brindle.UI.Shell;

/// <summary>The choice of difficulty, which starts the match.</summary>
public sealed class UIDifficulty : FasterUIView
{
    public required RectTransform easyButton;
    public required RectTransform normalButton;
    public required RectTransform hardButton;
    public required Transform title;

    public override void OnViewCreated() => RegisterPanel<UIWidgetBack>();

    public void Casual() => StartMatch(DifficultyLevel.EASY, "CASUAL");

    public void Normal() => StartMatch(DifficultyLevel.MEDIUM, "NORMAL");

    public void Legendary() => StartMatch(DifficultyLevel.HARD, "LEGENDARY");

    /// <summary>
    /// The reported word is not the enum's name: EASY goes out as CASUAL and HARD as LEGENDARY.
    /// </summary>
    private static void StartMatch(DifficultyLevel difficulty, string reportedAs)
    {
        // Set before the load is requested, so the match starts with the choice in place.
        UniqueAssetData.Default.RequireAsset<NewGameData>().SetDifficulty(difficulty);
        Scenes.Load(SceneIndex.Match);
        AnalyticsManager.LogNewOrContinueGameEvent(
            EVO_ANALYTIC_EVENT.singlePlayer_game_difficulty, new() { ["difficulty"] = reportedAs });
    }
}
