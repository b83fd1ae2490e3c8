namespace Brindle.Director;

/// <summary>The whole island is sentient, and the species enters the collection.</summary>
public sealed class Flow_Win(GameplaySimulationSystemArgs match) : EndState(match, AudioEvent.GameWin)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Navigation.ResetRoot<UIWin>();
        NewGameData game = UniqueAssetData.Default.RequireAsset<NewGameData>();
        bool unlocked = UnlockedSpeciesData.TrySavingNewRecord(game.speciesEvo, game.Difficulty);
        ReportEnd(Table, "win", unlocked.ToString(), unlocked ? game.speciesEvo : null);
    }
}
