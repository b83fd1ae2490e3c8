namespace Brindle.UI.Match;

/// <summary>A tooltip that lists the dominance lost of late to each cause.</summary>
public sealed class DominanceTooltipController : TooltipToggle
{
    private static readonly (EDominanceReductionCause Cause, string Key)[] s_Causes =
    [
        (EDominanceReductionCause.SlowPopulation, "dominance_slow_population_growth"),
        (EDominanceReductionCause.LowResistances, "dominance_low_resistances"),
        (EDominanceReductionCause.CombatRetreat, "dominance_retreating"),
        (EDominanceReductionCause.DangerousTerritories, "dominance_dangerous_territories"),
    ];

    protected override string Message => Texts.Get("tooltip_dominance") + "\n\n" + RecentLosses();

    /// <summary>A line of rich text for each cause.</summary>
    public static string RecentLosses() => string.Join(
        '\n', s_Causes.Select(line => $"{GetReductionAmountColored(line.Cause)} {Texts.Get(line.Key)}"));

    /// <summary>A cause's recent losses as rich text: red with a minus sign, or a green 0.</summary>
    public static string GetReductionAmountColored(EDominanceReductionCause cause)
    {
        int amount = SystemProvider.GetSystem<DominanceHistorySystem>().GetReductionAmount(cause);
        return amount == 0
            ? """<size=34><color="green">0</color></size>"""
            : $"""<size=34><color="red">-{amount}</color></size>""";
    }
}
