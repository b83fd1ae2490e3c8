namespace Brindle.Simulation;

/// <summary>Decides when each one-time hint is due, and raises it for the HUD.</summary>
public sealed class HintsManager
{
    private const float StepsBeforeIntelligenceHint = 50f;

    // Open-land growth is missing on purpose: it does not lead to an evolution.
    private static readonly EUpgrades[] s_Habitats =
    [
        EUpgrades.growth_grassland_1, EUpgrades.growth_tundra_1, EUpgrades.growth_desert_1, EUpgrades.growth_mountain_1,
        EUpgrades.growth_forest_1, EUpgrades.growth_jungle_1, EUpgrades.growth_river_1,
    ];

    private static readonly EUpgrades[] s_Traits =
        [EUpgrades.unit_strength_1, EUpgrades.unit_defense_1, EUpgrades.movement_1];

    private static readonly EUpgrades[] s_Intelligence = [EUpgrades.intelligence_1];

    private readonly Hint m_Dna, m_Dominance, m_Dangerous, m_Retreat, m_Resistance;
    private readonly Hint m_FirstEvolution, m_SecondEvolution, m_FinalEvolution;

    public HintsManager()
    {
        var texts = UniqueAssetData.Default.RequireAsset<HintsData>().data;
        m_Dna = Hint.For(new DnaHintEvent { data = texts[HintType.Dna] });
        m_Dominance = Hint.For(new DominanceHintEvent { data = texts[HintType.Dominance] });
        m_Dangerous = Hint.For(new DangerousHintEvent { data = texts[HintType.Dangerous] });
        m_Retreat = Hint.For(new RetreatHintEvent { data = texts[HintType.Retreat] });
        m_Resistance = Hint.For(new ResistanceHintEvent { data = texts[HintType.Resistance] });
        m_FirstEvolution = Hint.For(new Evolution_2HintEvent { data = texts[HintType.Evolution_2] });
        m_SecondEvolution = Hint.For(new Evolution_3HintEvent { data = texts[HintType.Evolution_3] });
        m_FinalEvolution = Hint.For(new Evolution_5HintEvent { data = texts[HintType.Evolution_5] });
    }

    public bool AllPenalizationHintsShown() =>
        m_Dominance.Shown && m_Dangerous.Shown && m_Retreat.Shown && m_Resistance.Shown;

    public bool AllEvolutionHintsShown() =>
        m_FirstEvolution.Shown && m_SecondEvolution.Shown && m_FinalEvolution.Shown && m_Dna.Shown;

    /// <summary>Explains the cause that has cost the most dominance so far; nothing while two share the lead.</summary>
    public void CheckPenalizationHints(Metadata_InitialData data)
    {
        float population = data.total_dominance_penalty;
        float danger = data.total_dangerous_penalty;
        float retreat = data.total_retreat_penalty;
        float resistance = data.total_resistance_penalty;
        m_Dominance.Offer(Leads(population, danger, retreat, resistance));
        m_Dangerous.Offer(Leads(danger, population, retreat, resistance));
        m_Retreat.Offer(Leads(retreat, population, danger, resistance));
        m_Resistance.Offer(Leads(resistance, population, danger, retreat));
    }

    /// <summary>Names the upgrade that a due evolution still lacks, and warns when DNA has reached its cap.</summary>
    public void CheckEvolutionHints(Metadata_InitialData data, Dictionary<int, bool> unlocked)
    {
        float share = data.global_population / data.max_global_population;
        m_FirstEvolution.Offer(share >= data.population_threshold_stage_2, Lacks(s_Habitats, unlocked));
        m_SecondEvolution.Offer(share >= data.population_threshold_stage_3, Lacks(s_Traits, unlocked));
        m_FinalEvolution.Offer(
            data.steps_after_stage_four > StepsBeforeIntelligenceHint, Lacks(s_Intelligence, unlocked));
        m_Dna.Offer(data.total_dna >= data.max_dna);
    }

    private static bool Leads(float total, float second, float third, float fourth) =>
        total > second && total > third && total > fourth;

    private static bool Lacks(EUpgrades[] anyOf, Dictionary<int, bool> unlocked)
    {
        foreach (EUpgrades upgrade in anyOf)
        {
            if (unlocked.ContainsKey((int)upgrade))
                return false;
        }

        return true;
    }

    private sealed class Hint(Action raise)
    {
        public bool Shown { get; private set; }

        public static Hint For<T>(T payload) where T : struct, IEvent
        {
            EventBuffer.Add(payload);
            return new Hint(static () =>
            {
                EventBuffer.Dispatch<T>();
                EventBuffer.Remove<T>();
            });
        }

        /// <summary>Uses the hint up once it is due and no other is open; it is raised only if it is needed.</summary>
        public void Offer(bool due, bool needed = true)
        {
            if (Shown || !due || UIHint.isShown)
                return;
            if (needed)
                raise();
            Shown = true;
        }
    }
}
