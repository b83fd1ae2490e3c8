namespace Brindle.Tutorial;

/// <summary>The end of the tutorial, which enters nothing in the collection.</summary>
internal sealed class Flow_Tutorial_Win(GameplaySimulationSystemArgs match) : EndState(match, AudioEvent.GameWin)
{
    public override void OnEnter()
    {
        base.OnEnter();
        Navigation.ResetRoot<UIWin>();
    }
}
