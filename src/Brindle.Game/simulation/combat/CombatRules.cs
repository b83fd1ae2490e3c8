namespace Brindle.Simulation;

/// <summary>How fights begin, go on and end. What one exchange of blows does is left to the kind of match.</summary>
public abstract class CombatRules(GameplaySimulationSystemArgs match, PredatorRules predators, DominanceLedger ledger)
{
    private readonly CombatAssists m_Assists = new(match.regionMapSystem, match.Table);

    protected enum Exchange
    {
        Traded,
        PredatorFled,
    }

    protected Metadata_InitialData Table => match.Table;

    private RegionMapSystem Map => match.regionMapSystem;

    /// <summary>One pass over the island: dens heal, and every fight has an exchange until a predator flees.</summary>
    public void UpdateCombat()
    {
        foreach (int3 key in Map.Cells)
        {
            TerritoryData territory = Map[key];
            bool predatorFled = false;
            HealInDen(ref territory);
            if (territory.existsFighter && territory.existsPredator)
                predatorFled = Fight(ref territory) == Exchange.PredatorFled;
            else if (territory.isFighting)
                AbandonFight(ref territory);
            Map[key] = territory;
            if (predatorFled)
                return;
        }
    }

    /// <summary>Lowers the two healths, or lets the predator flee. Either blow may be zero or less.</summary>
    protected abstract Exchange TradeBlows(ref TerritoryData territory, float toPredator, float toFighter);

    /// <summary>Where a fleeing predator goes, out of at least one free neighbour in direction order.</summary>
    protected abstract int3 ChooseRefuge(int3[] candidates);

    /// <summary>Follows the payment of the DNA for a kill.</summary>
    protected abstract void OnPredatorKilled(int3 key);

    /// <summary>A health after a blow, which never heals.</summary>
    protected static float Wounded(float health, float blow) => blow > 0f ? health - blow : health;

    /// <summary>Moves the predator to a free neighbour, some health the better; false when there is none.</summary>
    protected bool PredatorRetreat(ref TerritoryData territory, float recovery)
    {
        int3[] candidates = [.. Map.NeighboursOf(territory.index)
            .Where(neighbour => !neighbour.existsPredator && !neighbour.existsFighter)
            .Select(neighbour => neighbour.index)];
        if (candidates.Length == 0)
            return false;

        int3 refuge = ChooseRefuge(candidates);
        Map[refuge] = Map[refuge] with { healthPredator = territory.healthPredator + recovery };
        Map.RequestViewEvent(territory.index, TerritoryEvent.REMOVE_PREDATOR);
        RemovePredator(ref territory);
        predators.SetPredatorOnTerritory(refuge);
        EventBuffer.Publish(new PredatorRetreatEvent { from = territory.index, to = refuge });
        return true;
    }

    private void HealInDen(ref TerritoryData territory)
    {
        if (territory.existsDen && territory.existsFighter)
        {
            territory.healthFighter =
                MathF.Min(territory.healthFighter + Table.den_health_regen_rate, Table.fighter_base_health);
        }
    }

    private Exchange Fight(ref TerritoryData territory)
    {
        if (!territory.isFighting)
            CombatStarted(ref territory);
        Exchange exchange = TradeBlows(ref territory, BlowToPredator(territory.index), BlowToFighter(territory));
        if (exchange == Exchange.PredatorFled)
        {
            CombatEnded(ref territory, ECombatEndCause.PredatorRetreat);
            return Exchange.PredatorFled;
        }

        if (territory.healthPredator <= 0f)
            KillPredator(ref territory);
        if (territory.healthFighter <= 0f)
            KillFighter(ref territory);
        return Exchange.Traded;
    }

    private float BlowToPredator(int3 key) =>
        m_Assists.FighterAssist(key) + (m_Assists.DenAssist(key) + Table.fighter_base_strength)
        - Table.predator_base_defense;

    private float BlowToFighter(in TerritoryData territory)
    {
        float shelter = territory.occupationStatus == OcuppationStatus.SENTIENT ? Table.sentient_defense_bonus : 0f;
        return Table.predator_base_strength - (shelter + Table.fighter_base_defense);
    }

    private void KillPredator(ref TerritoryData territory)
    {
        RemovePredator(ref territory);
        Table.total_dna += Table.predator_eliminate_bonus;
        AudioDispatcher.Dispatch(AudioEvent.StateNoDangerous);
        OnPredatorKilled(territory.index);
        Map.RequestViewEvent(territory.index, TerritoryEvent.REMOVE_PREDATOR);
        CombatEnded(ref territory, ECombatEndCause.PredatorDied);
    }

    private void RemovePredator(ref TerritoryData territory)
    {
        territory.existsPredator = false;
        territory.healthPredator = Table.predator_base_health;
        Table.total_predators--;

        // The territory step, later in this same step, works out the true status.
        territory.occupationStatus = OcuppationStatus.UNKNOWN;
    }

    private void KillFighter(ref TerritoryData territory)
    {
        territory.existsFighter = false;
        territory.healthFighter = Table.fighter_base_health;
        Table.fighters--;
        Map.RequestViewEvent(territory.index, TerritoryEvent.REMOVE_FIGHTER);
        CombatEnded(ref territory, ECombatEndCause.FighterDied);
    }

    private void AbandonFight(ref TerritoryData territory)
    {
        CombatEnded(ref territory, ECombatEndCause.FighterRetreat);
        ledger.RetreatPenalty(territory.index);
    }

    private void CombatStarted(ref TerritoryData territory)
    {
        Map.RequestViewEvent(territory.index, TerritoryEvent.COMBAT_START);
        AudioDispatcher.Dispatch(AudioEvent.Fighting);
        territory.isFighting = true;
    }

    private void CombatEnded(ref TerritoryData territory, ECombatEndCause cause)
    {
        if (Map.ViewOf(territory.index).Dispatcher.GetEvent((int)TerritoryEvent.COMBAT_END)
            is (true, OnCombatEndedEvent armed))
        {
            armed.combatEndCause = cause;
            Map.RequestViewEvent(territory.index, TerritoryEvent.COMBAT_END);
        }

        territory.isFighting = false;
    }
}
