/*
 * Halts the match through EndState, then shows the loss dialog and reports the end with no
 * creature unlocked.
 */
namespace Brindle.Director;

/// <summary>Dominance has run out.</summary>
public sealed class Flow_Lose(GameplaySimulationSystemArgs match) : EndState(match, AudioEvent.GameLose)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Navigation.ShowDialog<UILose>(animated: true, hideLast: true);
        ReportEnd(Table, "lose", creatureUnlocked: "false");
    }
}
