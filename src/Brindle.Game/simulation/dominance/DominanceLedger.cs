namespace Brindle.Simulation;

/// <summary>Takes dominance away, keeps the total of each cause and announces every loss.</summary>
public class DominanceLedger(Metadata_InitialData table)
{
    /// <summary>For a population below the minimum of a scheduled check.</summary>
    public void SlowPopulationPenalty(int amount)
    {
        table.dominance_starting_amount -= amount;
        table.total_dominance_penalty += amount;
        EventBuffer.Publish(new UIShowDominancePenalization { amount = amount });
        Record(EDominanceReductionCause.SlowPopulation, amount);
    }

    public void LowResistancesPenalty()
    {
        float amount = table.resistance_dominance_decrease_amount;
        table.dominance_starting_amount -= amount;
        table.total_resistance_penalty += amount;
        Record(EDominanceReductionCause.LowResistances, amount);
    }

    /// <summary>For a fighter that left a fight.</summary>
    public void RetreatPenalty(int3 territory)
    {
        float amount = table.dominance_retreat_penalty;
        table.dominance_starting_amount -= amount;
        table.total_retreat_penalty += amount;
        StatMarker.ShowLoss(territory, EStatChangedType.Dominance, amount);
        Record(EDominanceReductionCause.CombatRetreat, amount);
    }

    public void TurnDangerousPenalty(int3 territory)
    {
        float amount = table.dominance_dangerousPenalty_amount;
        ChargeForDanger(territory, amount);
        AudioDispatcher.Dispatch(AudioEvent.StateDangerous);
        Record(EDominanceReductionCause.DangerousTerritories, amount);
    }

    /// <summary>
    /// For a territory that stays dangerous: too slight for a sound, but entered in the history, which would otherwise
    /// show nothing lost to land that has been dangerous for long while the meter falls.
    /// </summary>
    public void DominanceDangerousPenalty(int3 territory)
    {
        float amount = table.dangerous_recurrent_penalty;
        ChargeForDanger(territory, amount);
        Record(EDominanceReductionCause.DangerousTerritories, amount);
    }

    /// <summary>Enters a loss in the dominance history.</summary>
    protected virtual void Record(EDominanceReductionCause cause, float amount) =>
        EventBuffer.Publish(new DominanceReductionEvent { cause = cause, amount = (int)amount });

    private void ChargeForDanger(int3 territory, float amount)
    {
        table.dominance_starting_amount -= amount;
        table.total_dangerous_penalty += amount;
        StatMarker.ShowLoss(territory, EStatChangedType.Dominance, amount);
    }
}
