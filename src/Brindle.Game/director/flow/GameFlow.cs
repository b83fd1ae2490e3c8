namespace Brindle.Director;

/// <summary>The course of a full match: its start, five stages, and a win or a loss.</summary>
internal sealed class GameFlow
{
    private readonly StateMachine m_Machine = new();

    /// <summary>The state that waits at each evolution stage.</summary>
    private readonly FlowState[] m_Stages;

    public GameFlow(GameplaySimulationSystemArgs match, GameplaySimulationSystem rules)
    {
        Start = new Flow_Start(match.navigation, match.regionMapSystem, rules.OnDidStartGame, rules.OnDidLoadGame);
        m_Stages =
        [
            new Flow_FirstStage(match, rules.OnDidEvolve),
            new Flow_SecondStage(match, rules.OnDidEvolve),
            new Flow_ThirdStage(match, rules.OnDidEvolve),
            new Flow_FourthStage(match, rules.OnDidEvolve),
            new Flow_FifthStage(),
        ];

        m_Machine.AddTransition(Start, m_Stages[0], () => Start.HasClickedATerritory);
        for (int i = 0; m_Stages[i] is StageState stage; i++)
            m_Machine.AddTransition(stage, m_Stages[i + 1], () => stage.Finished);

        // The win comes first, so that it holds in a step that would also be a loss.
        m_Machine.AddAnyTransition(new Flow_Win(match), () => MatchOutcome.IsWon(match.Table, match.regionMapSystem));
        m_Machine.AddAnyTransition(new Flow_Lose(match), () => MatchOutcome.IsLost(match.Table));
    }

    public Flow_Start Start { get; }

    /// <summary>Enters the start, and goes on to the stage at which a continued match was saved.</summary>
    public void Begin(EvolutionStage? savedStage)
    {
        m_Machine.SetState(Start);
        if (savedStage is >= EvolutionStage.Lizard and <= EvolutionStage.FinalStage)
            m_Machine.SetState(m_Stages[(int)savedStage]);
    }

    public void Tick() => m_Machine.Tick();

    public void End() => Start.OnDestroy();
}
