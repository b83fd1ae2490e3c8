/*
 * Supplies the exchange of blows that CombatRules runs for each contested territory; the base
 * class then removes any unit left without health.
 */
namespace Brindle.Simulation;

/// <summary>Fights in a full match: the fighter strikes first, and a beaten predator may get away.</summary>
public sealed class MatchCombat(GameplaySimulationSystemArgs match, PredatorRules predators, DominanceLedger ledger)
    : CombatRules(match, predators, ledger)
{
    protected override Exchange TradeBlows(ref TerritoryData territory, float toPredator, float toFighter)
    {
        float predatorHealth = Wounded(territory.healthPredator, toPredator);
        // A predator brought to zero or below deals no blow back.
        if (predatorHealth > 0f)
            territory.healthFighter = Wounded(territory.healthFighter, toFighter);
        else if (Escapes(ref territory))
            return Exchange.PredatorFled;
        // Stored only now, because a fleeing predator carries its health from before this blow,
        // plus the recovery, to its refuge.
        territory.healthPredator = predatorHealth;
        return Exchange.Traded;
    }

    protected override int3 ChooseRefuge(int3[] candidates) => candidates[Chance.Range(0, candidates.Length)];

    protected override void OnPredatorKilled(int3 key) =>
        StatMarker.ShowGain(key, EStatChangedType.DNA, Table.predator_eliminate_bonus);

    /// <summary>
    /// The roll comes first, since PredatorRetreat moves the predator at once; without a free
    /// neighbour it fails and the predator dies.
    /// </summary>
    private bool Escapes(ref TerritoryData territory) => Chance.Value < Table.predator_retreat_chance
        && PredatorRetreat(ref territory, Table.predator_base_health * Table.predator_retreat_recovery);
}
