namespace Brindle.Data;

/// <summary>The random events of one match, with their effects bound to its tuning table.</summary>
public sealed class Metadata_EventData
{
    private const int PaidChoiceCost = 15;
    private const float PlentyGrowth = 0.005f;
    private const int BigCubs = 2;

    private readonly Metadata_InitialData m_Table;

    public Metadata_EventData(SimulationDataObject simulationData)
    {
        Metadata_InitialData t = m_Table = simulationData.GetData();
        randomEvents =
        [
            Boon("event_1", "Growing stronger", fromStep: 400, resistances: 20, () => t.fighter_base_strength += 1),
            Threat("event_2", "Malnutirtion", fromStep: 300, resistances: 20, () => t.fighter_base_health -= 10),
            Boon("event_3", "Year of plenty", fromStep: 100, resistances: 15, SpeedUpGrowth),
            Threat("event_4", "Famine", fromStep: 100, resistances: 20, () => t.fighter_movement += 5),
            Boon("event_5", "Big cubs", fromStep: 600, resistances: 20, () => t.fighters += BigCubs, BigCubs),
            Threat("event_6", "Predator or pray", fromStep: 600, resistances: 20, RaisePredatorCaps),
            Boon("event_7", "I like to move it", fromStep: 100, resistances: 20, () => t.fighter_movement -= 5),
            Threat("event_8", "Cornered", fromStep: 300, resistances: 20, ToughenPredators, strikesAnyway: true),
        ];
    }

    /// <summary>The events not yet shown. Nothing is added after the start, so they stay in catalogue order.</summary>
    public HashSet<EventData> randomEvents { get; }

    public HashSet<EventData> scriptedEvents { get; } = [];

    /// <summary>A gain that can be bought with DNA, bought with resistances, or passed up.</summary>
    /// <param name="alphas">The alphas that the gain adds, if any.</param>
    private EventData Boon(string id, string label, int fromStep, float resistances, Action gain, int alphas = 0) =>
        Event(id, label, fromStep, chance: 30, a: gain, b: gain + LoseResistances(resistances), c: null, alphas);

    /// <summary>A harm that can be bought off with DNA, met with resistances, or suffered.</summary>
    private EventData Threat(
        string id, string label, int fromStep, float resistances, Action harm, bool strikesAnyway = false)
    {
        Action endure = (strikesAnyway ? harm : null) + LoseResistances(resistances);
        return Event(id, label, fromStep, chance: 20, a: null, b: endure, c: harm);
    }

    private static EventData Event(
        string id, string label, int fromStep, float chance, Action? a, Action b, Action? c, int alphas = 0) =>
        new()
        {
            event_id = id,
            event_type = "random",
            user_facing_description = $"{id}_description",
            developer_description = label,
            min_step_requirement = fromStep,
            popup_chance = chance,
            dependencies = [""],
            choices =
            [
                EventChoiceData.Named($"{id}_choice_a") with { cost = PaidChoiceCost, eval = a, alphas = alphas },
                EventChoiceData.Named($"{id}_choice_b") with { eval = b, alphas = alphas },
                EventChoiceData.Named($"{id}_choice_c") with { eval = c },
            ],
        };

    private Action LoseResistances(float amount) => () => m_Table.resistances -= amount;

    private void ToughenPredators() => m_Table.predator_base_health += 20;

    private void RaisePredatorCaps()
    {
        m_Table.stage2_max_predators += 1;
        m_Table.stage3_max_predators += 1;
        m_Table.stage4_max_predators += 1;
        m_Table.stage5_max_predators += 1;
    }

    private void SpeedUpGrowth()
    {
        m_Table.pop_growth_rate += PlentyGrowth;

        // Growth follows each territory's own rate, not the table's.
        var territories = SystemProvider.GetSystem<RegionMapSystem>().territoryMetadata;
        foreach ((int3 key, Metadata_LocalTerritoryData values) in territories.ToArray())
            territories[key] = values with { pop_growth_rate = values.pop_growth_rate + PlentyGrowth };
    }
}
