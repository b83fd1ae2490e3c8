/*
 * Judges a match from its table: won when the sentient count equals the number of cells, lost once
 * dominance is zero or less.
 */
namespace Brindle.Simulation;

/// <summary>When a match is over.</summary>
public static class MatchOutcome
{
    public static bool IsWon(Metadata_InitialData table, RegionMapSystem map) =>
        table.total_sentient_territories == map.Cells.Length;

    public static bool IsLost(Metadata_InitialData table) => table.dominance_starting_amount <= 0f;

    public static bool IsDecided(Metadata_InitialData table, RegionMapSystem map) => IsWon(table, map) || IsLost(table);
}
