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

    /// <summary>The causes of lost dominance that a hint explains.</summary>
    private static readonly HintType[] s_Causes =
        [HintType.Dominance, HintType.Dangerous, HintType.Retreat, HintType.Resistance];

    private readonly Metadata_InitialData m_Table;
    private readonly Metadata_UpgradeData m_Upgrades;
    private readonly Hint m_Dna, m_Dominance, m_Dangerous, m_Retreat, m_Resistance;
    private readonly Hint m_FirstEvolution, m_SecondEvolution, m_FinalEvolution;
    private readonly Hint[] m_AllHints;

    public HintsManager(Metadata_InitialData table, Metadata_UpgradeData upgrades)
    {
        (m_Table, m_Upgrades) = (table, upgrades);
        var texts = UniqueAssetData.Default.RequireAsset<HintsData>().data;
        m_Dna = Hint.For(texts[HintType.Dna], data => new DnaHintEvent { data = data }, DnaAtCap);
        m_Dominance = Cause(HintType.Dominance, data => new DominanceHintEvent { data = data });
        m_Dangerous = Cause(HintType.Dangerous, data => new DangerousHintEvent { data = data });
        m_Retreat = Cause(HintType.Retreat, data => new RetreatHintEvent { data = data });
        m_Resistance = Cause(HintType.Resistance, data => new ResistanceHintEvent { data = data });
        m_FirstEvolution = Hint.For(
            texts[HintType.Evolution_2], data => new Evolution_2HintEvent { data = data }, () => Lacks(s_Habitats));
        m_SecondEvolution = Hint.For(
            texts[HintType.Evolution_3], data => new Evolution_3HintEvent { data = data }, () => Lacks(s_Traits));
        m_FinalEvolution = Hint.For(
            texts[HintType.Evolution_5], data => new Evolution_5HintEvent { data = data }, () => Lacks(s_Intelligence));
        m_AllHints =
        [
            m_Dna, m_Dominance, m_Dangerous, m_Retreat, m_Resistance, m_FirstEvolution, m_SecondEvolution,
            m_FinalEvolution,
        ];

        Hint Cause<T>(HintType cause, Func<HintData, T> payload) where T : struct, IEvent =>
            Hint.For(texts[cause], payload, () => Leads(cause));
    }

    public bool AllPenalizationHintsShown() =>
        m_Dominance.Shown && m_Dangerous.Shown && m_Retreat.Shown && m_Resistance.Shown;

    public bool AllEvolutionHintsShown() =>
        m_FirstEvolution.Shown && m_SecondEvolution.Shown && m_FinalEvolution.Shown && m_Dna.Shown;

    /// <summary>Explains the cause that has cost the most dominance so far; nothing while two share the lead.</summary>
    public void CheckPenalizationHints()
    {
        foreach (Hint cause in (Hint[])[m_Dominance, m_Dangerous, m_Retreat, m_Resistance])
            cause.Offer(due: cause.Applies());
    }

    /// <summary>Names the upgrade that a due evolution still lacks, and warns when DNA has reached its cap.</summary>
    public void CheckEvolutionHints()
    {
        float share = m_Table.global_population / m_Table.max_global_population;
        m_FirstEvolution.Offer(share >= m_Table.population_threshold_stage_2);
        // Until the first evolution has come, "evolve again" would point away from the upgrade it waits for.
        m_SecondEvolution.Offer(
            share >= m_Table.population_threshold_stage_3
            && m_Upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.FirstEvolution));
        m_FinalEvolution.Offer(m_Table.steps_after_stage_four > StepsBeforeIntelligenceHint);
        m_Dna.Offer(DnaAtCap());
    }

    /// <summary>
    /// Whether a hint that was raised still gives good advice, for one that had to wait: the upgrade it asks for
    /// may have been bought meanwhile, or the DNA spent. A hint raised by anything else always does. One dropped
    /// before it was ever seen may come again when it is next due.
    /// </summary>
    public bool StillApplies(HintData hint)
    {
        foreach (Hint raised in m_AllHints)
        {
            if (raised.Raised && raised.Data.title == hint.title)
                return raised.ConfirmOrWithdraw();
        }

        return true;
    }

    private bool DnaAtCap() => m_Table.total_dna >= m_Table.max_dna;

    // A cause that shares the lead with another leads nothing.
    private bool Leads(HintType cause) =>
        s_Causes.All(other => other == cause || PenaltyFrom(other) < PenaltyFrom(cause));

    private float PenaltyFrom(HintType cause) => cause switch
    {
        HintType.Dominance => m_Table.total_dominance_penalty,
        HintType.Dangerous => m_Table.total_dangerous_penalty,
        HintType.Retreat => m_Table.total_retreat_penalty,
        _ => m_Table.total_resistance_penalty,
    };

    private bool Lacks(EUpgrades[] anyOf)
    {
        foreach (EUpgrades upgrade in anyOf)
        {
            if (m_Upgrades.IsBought(upgrade))
                return false;
        }

        return true;
    }

    /// <param name="applies">Whether the advice is needed now, once the hint is due.</param>
    /// <param name="raise">Hands the hint to the pop-up.</param>
    /// <param name="retire">Makes sure that it can never reach the pop-up again.</param>
    private sealed class Hint(HintData data, Func<bool> applies, Action raise, Action retire)
    {
        // Raised, but waiting for its turn: whether it is seen is decided then.
        private bool m_Pending;

        public bool Shown { get; private set; }

        /// <summary>Whether it was raised, rather than found unneeded when it was due.</summary>
        public bool Raised { get; private set; }

        public HintData Data => data;

        // The record stays on the bus until the hint is seen, so that one dropped unseen can still be raised.
        public static Hint For<T>(HintData data, Func<HintData, T> payload, Func<bool> applies)
            where T : struct, IEvent
        {
            EventBuffer.Add(payload(data));
            return new Hint(data, applies, EventBuffer.Dispatch<T>, EventBuffer.Remove<T>);
        }

        public bool Applies() => applies();

        /// <summary>Uses the hint up once it is due and no other is open; it is raised only if it is needed.</summary>
        public void Offer(bool due)
        {
            if (Shown || !due || UIHint.isShown)
                return;
            (Raised, Shown) = (applies(), true);
            if (!Raised)
                return;
            m_Pending = true;
            raise();
        }

        /// <summary>
        /// At the hint's turn: true, and it is seen, when its advice still holds; else it counts as never shown.
        /// </summary>
        public bool ConfirmOrWithdraw()
        {
            bool holds = applies();
            if (m_Pending)
            {
                m_Pending = false;
                if (holds)
                    retire();
                else
                    (Raised, Shown) = (false, false);
            }

            return holds;
        }
    }
}
