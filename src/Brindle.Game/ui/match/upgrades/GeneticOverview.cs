/*
 * Chooses the advice text from the match's figures. NextStep picks one key from the population
 * share and the evolutions bought, WorstCause may add a second key, and GetHintInformation turns
 * them into text, parted by a blank line.
 */
namespace Brindle.UI.Match;

/// <summary>The advice on the first tab of the upgrades screen.</summary>
public static class GeneticOverview
{
    private const string Grow = "hint_description_9";
    private const string ChooseHabitat = "hint_description_5";
    private const string ChooseBranch = "hint_description_6";
    private const string BuyIntelligence = "hint_description_7";
    private const string OnCourse = "hint_description_10";

    /// <summary>What the next evolution needs, then what has cost the most dominance if one cause stands out.</summary>
    public static string GetHintInformation(Metadata_InitialData table, Metadata_UpgradeData upgrades)
    {
        string advice = Texts.Get(NextStep(table, upgrades));
        return WorstCause(table) is { } cause ? $"{advice}\n\n{Texts.Get(cause)}" : advice;
    }

    private static string NextStep(Metadata_InitialData table, Metadata_UpgradeData upgrades)
    {
        float share = table.global_population / table.max_global_population;
        // Tested before the share, so a pending final evolution outranks the population advice.
        if (table.steps_after_stage_four > 0f && !upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.FinalEvolution))
            return BuyIntelligence;
        // The stage 3 test precedes stage 2, since a share that passes both should get the later
        // stage's advice.
        if (share >= table.population_threshold_stage_3)
            return upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.SecondEvolution) ? OnCourse : ChooseBranch;
        if (share >= table.population_threshold_stage_2)
            return upgrades.IsEvolutionUpgradeBought(EEvolutionUpgrades.FirstEvolution) ? OnCourse : ChooseHabitat;
        return Grow;
    }

    private static string? WorstCause(Metadata_InitialData table)
    {
        (float Lost, string Key)[] causes =
        [
            (table.total_dangerous_penalty, "hint_description_1"),
            (table.total_dominance_penalty, "hint_description_2"),
            (table.total_retreat_penalty, "hint_description_3"),
            (table.total_resistance_penalty, "hint_description_4"),
        ];
        // Sorted from the largest loss down, so comparing the first two is enough. Losses of 5, 3,
        // 0 and 0 name the first cause; 5, 5, 0 and 0, or four zeros, give null.
        Array.Sort(causes, static (a, b) => b.Lost.CompareTo(a.Lost));
        return causes[0].Lost > causes[1].Lost ? causes[0].Key : null;
    }
}
