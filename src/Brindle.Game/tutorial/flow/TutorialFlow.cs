/*
 * Links the tutorial's states in a single line, from the start through three stages to the win.
 * Each transition tests a flag on the state it leaves, and Begin must set the first state before
 * Tick has one to advance.
 */
namespace Brindle.Tutorial;

/// <summary>
/// The course of the tutorial: its start, three stages that the script ends, and a win. It cannot be lost.
/// </summary>
internal sealed class TutorialFlow
{
    private readonly StateMachine m_Machine = new();
    private readonly Flow_Tutorial_Start m_Start;
    private readonly Flow_Tutorial_ThirdStage m_ThirdStage = new();

    public TutorialFlow(GameplaySimulationSystemArgs match, Guide guide, GameplaySimulationSystemTutorial rules)
    {
        m_Start = new Flow_Tutorial_Start(match, guide, rules.OnDidStartGame);
        FirstStage = new Flow_Tutorial_FirstStage(match, rules.OnDidEvolve);
        SecondStage = new Flow_Tutorial_SecondStage(match, rules.OnDidEvolve);
        m_Machine.AddTransition(m_Start, FirstStage, () => m_Start.HasClickedATerritory);
        // ScriptedStage.Evolve raises this flag, so the script decides when the stage ends.
        m_Machine.AddTransition(FirstStage, SecondStage, () => FirstStage.Finished);
        m_Machine.AddTransition(SecondStage, m_ThirdStage, () => SecondStage.Finished);
        m_Machine.AddTransition(m_ThirdStage, new Flow_Tutorial_Win(match), () => m_ThirdStage.Finished);
    }

    public ScriptedStage FirstStage { get; }

    public ScriptedStage SecondStage { get; }

    public void Begin() => m_Machine.SetState(m_Start);

    public void Tick() => m_Machine.Tick();

    public void Win()
    {
        // The flag goes up before the tick, so the move to the win need not wait for the next
        // simulation step.
        m_ThirdStage.Finished = true;
        Tick();
    }

    /// <summary>
    /// The start state is destroyed whichever state the machine has reached.
    /// </summary>
    public void End() => m_Start.OnDestroy();
}
