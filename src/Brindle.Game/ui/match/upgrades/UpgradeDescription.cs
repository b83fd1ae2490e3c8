namespace Brindle.UI.Match;

/// <summary>An upgrade's description, with the resistance that improving alphas and dens costs.</summary>
public static class UpgradeDescription
{
    /// <summary>
    /// The description in the player's language. Its figure is the cost on the difficulty being played, or the cost
    /// on each difficulty when none is known.
    /// </summary>
    /// <param name="trainingCost">The tuning entry that holds the cost on each difficulty.</param>
    public static string Of(UpgradeData upgrade, InitialData trainingCost, DifficultyLevel? difficulty)
    {
        string figure = difficulty is { } played
            ? Loss((trainingCost with { difficulty = played }).value)
            : Texts.Format(
                "ui_upgrades_figures_by_difficulty",
                Loss(trainingCost.value_easy), Loss(trainingCost.value_medium), Loss(trainingCost.value_hard));
        return Texts.Format(upgrade.user_facing_description, figure);
    }

    // Subtracted from zero, a free upgrade reads "0" and not "-0".
    private static string Loss(float cost) => Figure.General(0f - cost);
}
