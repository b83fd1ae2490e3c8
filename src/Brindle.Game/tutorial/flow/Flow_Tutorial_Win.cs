namespace Brindle.Tutorial;

/// <summary>The end of the tutorial, which enters nothing in the collection.</summary>
internal sealed class Flow_Tutorial_Win(GameplaySimulationSystemArgs match) : EndState(match, AudioEvent.GameWin)
{
    // The tutorial's young species is small, and would stand low on the picture of the win.
    private const float CreatureRise = 150f;

    // Risen, the tall last stage would reach into the title; smaller, it keeps its feet where they were.
    private const float CreatureShrink = 0.78f;

    public override void OnEnter()
    {
        base.OnEnter();
        if (Navigation.ResetRoot<UIWin>() is { } win)
        {
            win.threeDContainer.LocalPosition += new Vector3(0f, CreatureRise, 0f);
            win.characterContainer.LocalScale *= CreatureShrink;
        }
    }
}
