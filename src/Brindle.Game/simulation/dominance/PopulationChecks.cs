namespace Brindle.Simulation;

/// <summary>
/// The schedule of minimum populations: while the species is below the current one, dominance drains.
/// </summary>
public sealed class PopulationChecks(GameplaySimulationSystemArgs match, DominanceLedger ledger, bool resumed)
{
    private const float BracketsToOne = 10f;
    private const float BracketWidth = 0.1f;
    private const float Hundredths = 100f;
    private const int NoNextCheck = 0;

    private readonly Metadata_InitialData m_Table = match.Table;
    private readonly DominancePenalizationData m_Data =
        UniqueAssetData.Default.RequireAsset<DominancePenalizationData>();
    private bool m_MustRestart = resumed;

    /// <summary>Whether a check is draining dominance right now.</summary>
    public bool IsInPenalization { get; private set; }

    private DominanceCheckData[] Schedule => m_Data.DominanceCheck;

    /// <summary>Warns of the next check as it draws near, and starts it on its step.</summary>
    public void DominancePenalties()
    {
        int next = (int)m_Table.penalization_index;
        if (m_MustRestart)
            RestartRunningCheck(next);
        if (next >= Schedule.Length)
            return;
        if (!IsInPenalization && InWarningZone(Schedule[next].step))
            PenalizationColour.Publish(DominanceColors.orange);
        if (m_Table.total_steps != Schedule[next].step)
            return;
        StartCheck(next);
        m_Table.penalization_index++;
    }

    private static int MinimumOf(DominanceCheckData check) =>
        UniqueAssetData.Default.RequireAsset<NewGameData>().Difficulty switch
        {
            DifficultyLevel.EASY => check.easy_value,
            DifficultyLevel.MEDIUM => check.medium_value,
            _ => check.hard_value,
        };

    // A save names the check to come, so the one before it was in force.
    private void RestartRunningCheck(int next)
    {
        m_MustRestart = false;
        if (next > 0 && next <= Schedule.Length)
            StartCheck(next - 1);
    }

    private bool InWarningZone(int step) =>
        step - m_Table.penalization_warning_zone * step <= m_Table.total_steps && m_Table.total_steps < step;

    private void StartCheck(int entry)
    {
        int nextValidation = entry + 1 < Schedule.Length ? Schedule[entry + 1].step : NoNextCheck;
        match.monoRunner.StartRoutine(CheckPenalization(MinimumOf(Schedule[entry]), nextValidation));
    }

    // Runs every frame, where storing the same colour again would allocate.
    private void ShowPenalization()
    {
        if (IsInPenalization)
            EventBuffer.Dispatch<UIPenalizationColorEvent>();
        else
            PenalizationColour.Publish(DominanceColors.red);
        IsInPenalization = true;
    }

    // The shortfall at the start sets the rate for the whole check.
    private IEnumerator<Wait> CheckPenalization(float minPopulation, int nextValidation)
    {
        float share = MathF.Round(m_Table.global_population / minPopulation * Hundredths) / Hundredths;
        m_Data.DominancePenalization.TryGetValue((int)(share * BracketsToOne), out Penalization bracket);
        var steps = new StepWatcher(m_Table);
        int waited = 0;
        while (share < m_Data.DominancePenalization.Count * BracketWidth)
        {
            ShowPenalization();
            if (waited >= bracket.steps)
            {
                waited = 0;
                if (!MatchOutcome.IsLost(m_Table))
                    ledger.SlowPopulationPenalty(bracket.penalty);
            }

            if (steps.SawNewStep())
                waited++;
            if (nextValidation > NoNextCheck && m_Table.total_steps >= nextValidation)
                break;
            share = m_Table.global_population / minPopulation;
            yield return Wait.NextFrame;
        }

        IsInPenalization = false;
    }
}
