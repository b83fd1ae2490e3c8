/*
 * Fixes the course of a fight run by CombatRules: it scales the blows, lets the predator flee once
 * when its health is low, and records its death for TutorialScript to poll.
 */
namespace Brindle.Tutorial;

/// <summary>Gentle fights with a known course: the predator flees once, to a fixed place, and then falls.</summary>
internal sealed class TutorialCombat(
    GameplaySimulationSystemArgs match, PredatorRules predators, DominanceLedger ledger)
    : CombatRules(match, predators, ledger)
{
    private const float Pace = 0.75f;
    private const float PredatorRestraint = 0.5f;
    private const float RetreatHealth = 50f;
    private const int RefugeCandidate = 2;

    private bool m_HasRetreated;

    public bool PredatorDefeated { get; private set; }

    protected override Exchange TradeBlows(ref TerritoryData territory, float toPredator, float toFighter)
    {
        float predatorHealth = Wounded(territory.healthPredator, toPredator * Pace);
        // Tried before any wound is stored, so when the predator flees this method writes neither
        // wound. If the retreat fails, blows are traded and the next low exchange tries again.
        if (predatorHealth <= RetreatHealth && !m_HasRetreated && PredatorRetreat(ref territory, recovery: 0f))
        {
            m_HasRetreated = true;
            return Exchange.PredatorFled;
        }

        territory.healthFighter = Wounded(territory.healthFighter, toFighter * PredatorRestraint * Pace);
        territory.healthPredator = predatorHealth;
        return Exchange.Traded;
    }

    /// <summary>
    /// Two candidates give index 1; an empty array would throw.
    /// </summary>
    protected override int3 ChooseRefuge(int3[] candidates) =>
        candidates[Math.Min(RefugeCandidate, candidates.Length - 1)];

    protected override void OnPredatorKilled(int3 key) => PredatorDefeated = true;
}
