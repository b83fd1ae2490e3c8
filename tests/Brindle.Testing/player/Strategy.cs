/*
 * Picks one action at a time for an automated player of a match. Next tries its concerns in order
 * of urgency: predators on the land, then wounded alphas, then the upgrade plan; the first that
 * gives an order wins, and null means wait. ChooseHome and Answer settle the start and the events.
 * Apart from the resistance costs, worked out once when the object is built, state is read anew
 * from the match on each call, so an order that takes two steps, such as buying a unit and then
 * placing it, comes out of two calls.
 */
using static Brindle.Data.EUpgrades;

namespace Brindle.Testing;

/// <summary>
/// A competent player's judgement. It only reads the match, and of that only what the screens show: the counters, the
/// prices and descriptions, and the land with its units.
/// </summary>
public sealed class Strategy(MatchDriver match)
{
    private const int PaidChoice = 0, FreeChoice = 2;
    private const int PaidChoiceCost = 15;

    /// <summary>
    /// The order is the priority in NextUpgrade. An upgrade may stand here once only, because
    /// ReadResistanceCosts uses the entries as dictionary keys and a duplicate would throw.
    /// </summary>
    private static readonly EUpgrades[] s_Plan =
    [
        unlock_growth, growth_grassland_1, unlock_resistances, unlock_combat, unit_strength_1, growth_grassland_2,
        growth_all_1, resistances_1, migration_1, growth_empty_1, unit_strength_2, resistances_2, growth_grassland_3,
        growth_all_2, growth_all_3, unit_defense_1, resistances_3, unit_strength_3, intelligence_1, intelligence_2,
        unlock_defenses, intelligence_3, intelligence_4, intelligence_5, delay_dangerous_1, unit_defense_2,
        intelligence_boost_1, unit_defense_3, delay_dangerous_2, intelligence_boost_2, movement_1,
    ];

    /// <summary>
    /// Answer compares the shown story with the text of each id's description, so it pays only when
    /// the two are equal and total_dna covers the cost.
    /// </summary>
    private static readonly string[] s_EventsWorthPayingFor = ["event_3", "event_1", "event_4"];

    private readonly Dictionary<EUpgrades, float> m_ResistanceCosts = ReadResistanceCosts();

    private Metadata_InitialData Table => match.Table;

    /// <summary>Open grassland as near the middle as there is.</summary>
    public int3 ChooseHome() => match.Territories
        .Where(land => land.biomeType == Biome.GRASSLAND)
        .MinBy(land => (land.terrainType != Terrain.NONE, land.centerCoords.Length())).index;

    /// <summary>The number of the choice to take for the event that a text tells of.</summary>
    public int Answer(string story) =>
        Table.total_dna >= PaidChoiceCost && s_EventsWorthPayingFor.Any(id => Texts.Get($"{id}_description") == story)
            ? PaidChoice
            : FreeChoice;

    /// <summary>What to do now, or nothing when it is best to wait.</summary>
    public Order? Next() => MeetPredators() ?? RestTheWounded() ?? NextUpgrade();

    // As the descriptions state them, found here by trying each upgrade on a table of its own.
    private static Dictionary<EUpgrades, float> ReadResistanceCosts()
    {
        // The upgrades are really carried out below, so they get a table of their own and the
        // running match stays untouched.
        var scratch = new SimulationDataObject();
        Metadata_InitialData table = scratch.GetData();
        table.InitRuntimeData(MatchDriver.Game.Difficulty);
        var catalogue = new Metadata_UpgradeData(scratch, new RegionMapSystem());
        return s_Plan.ToDictionary(upgrade => upgrade, upgrade =>
        {
            // Set back to zero before each upgrade, or the costs would add up. An upgrade that
            // lowers resistances by 4 leaves -4 and is stored as 4; one that raises them is stored
            // as a negative cost.
            table.resistances = 0f;
            catalogue.data[upgrade.ToString()].eval?.Invoke();
            return -table.resistances;
        });
    }

    /// <summary>
    /// Land whose alpha is cooling down counts as taken too, so no second one is sent there.
    /// </summary>
    private static bool HasAlpha(TerritoryData land) => land.existsFighter || land.isCoolingDown;

    /// <summary>
    /// False sorts before true, so dangerous land comes last, and within each group the weakest
    /// predator comes first. Land that yields no order is passed over for the next.
    /// </summary>
    private Order? MeetPredators() => match.Territories
        .Where(land => land.existsPredator)
        .OrderBy(land => (land.occupationStatus == OcuppationStatus.DANGEROUS, land.healthPredator))
        .Select(land => HasAlpha(land) ? ShelterIfLosing(land) : SendAlpha(land.index))
        .FirstOrDefault(order => order is not null);

    private Order? SendAlpha(int3 target)
    {
        // Alphas that already share their land with a predator are left to their fight.
        TerritoryData[] free = [.. match.Territories.Where(land => HasAlpha(land) && !land.existsPredator)];
        return free.Length > 0
            ? new Order.MoveAlpha(free.MinBy(land => HexGrid.Distance(land.index, target)).index, target)
            : Supply(CombatUnitType.Fighter, target, Table.fighters, Table.fighter_base_cost);
    }

    /// <summary>
    /// Blows is how many hits the alpha needs to win; the predator's net damage times that is what
    /// the alpha suffers meanwhile. With 60 predator health and 10 net damage it takes 6 blows; at
    /// 8 damage in return the alpha loses 48, so one with 40 health is losing.
    /// </summary>
    private Order? ShelterIfLosing(TerritoryData fight)
    {
        float blows = fight.healthPredator / (Table.fighter_base_strength - Table.predator_base_defense);
        bool losing = blows * (Table.predator_base_strength - Table.fighter_base_defense) >= fight.healthFighter;
        bool takesDen =
            fight is { existsDen: false, occupationStatus: OcuppationStatus.MIGRATING or OcuppationStatus.SETTLED };
        return losing && takesDen ? Supply(CombatUnitType.Den, fight.index, Table.dens, Table.den_base_cost) : null;
    }

    /// <summary>
    /// A unit in stock is placed at once, whatever the number owned. Otherwise one is bought, and
    /// the target matters only on a later call, when the unit is in stock.
    /// </summary>
    private Order? Supply(CombatUnitType kind, int3 target, float owned, float baseCost)
    {
        const int MostOfAKind = 3;
        if (match.Map.GetNonPlacedIcons(kind) > 0)
            return new Order.PlaceUnit(kind, target);
        // The price grows with the number owned: at a base cost of 5, the third unit costs (2 + 1)
        // * 5 = 15.
        bool affordable = (owned + 1f) * baseCost <= Table.total_dna && CanSpare(Table.fighter_den_resistance_penalty);
        return affordable && owned < MostOfAKind ? new Order.BuyUnit(kind) : null;
    }

    /// <summary>
    /// Pairs each alpha under half health, out of combat and off a den, with each den that has no
    /// alpha, and takes the closest pair.
    /// </summary>
    private Order? RestTheWounded() => (
        from alpha in match.Territories
        where alpha is { existsFighter: true, existsPredator: false, existsDen: false }
        where alpha.healthFighter < Table.fighter_base_health / 2f
        from den in match.Territories
        where den.existsDen && !HasAlpha(den)
        orderby HexGrid.Distance(alpha.index, den.index)
        select new Order.MoveAlpha(alpha.index, den.index)).FirstOrDefault();

    // Saves up for the first upgrade of the plan that the species is healthy enough to take.
    private Order? NextUpgrade()
    {
        Metadata_UpgradeData upgrades = match.Rules.UpgradeData;
        foreach (EUpgrades upgrade in s_Plan)
        {
            UpgradeData entry = upgrades.GetData(upgrade.ToString());
            bool revealed = upgrade != intelligence_1 || UIUpgrades_Cell.IsIntelligenceOpen;
            bool onOffer = !entry.unlocked && revealed && upgrades.IsReady(entry.upgrade_id);
            // An upgrade that costs too much resistance is skipped, but one that only lacks DNA
            // ends the search with null. Buying something cheaper further down would put off the
            // one being saved for.
            if (onOffer && CanSpare(m_ResistanceCosts[upgrade]))
                return entry.cost <= Table.total_dna ? new Order.BuyUpgrade(upgrade) : null;
        }

        return null;
    }

    /// <summary>
    /// A cost of zero or less passes even when resistances are already under the threshold. With 10
    /// resistances and a threshold of 5, a cost of 4 passes and a cost of 6 does not.
    /// </summary>
    private bool CanSpare(float resistance) =>
        resistance <= 0f || Table.resistances - resistance >= Table.resistance_negative_threshold;
}
