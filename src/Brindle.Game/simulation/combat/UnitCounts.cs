namespace Brindle.Simulation;

/// <summary>How many alphas and dens the player has, each kept within its cap.</summary>
public static class UnitCounts
{
    /// <summary>Adds one alpha, free of charge; false, and no change, when the player has them all.</summary>
    public static bool TryAddFighter(Metadata_InitialData table)
    {
        if (table.fighters >= table.max_fighters)
            return false;
        table.fighters++;
        return true;
    }

    /// <summary>Adds one den, free of charge; false, and no change, when the player has them all.</summary>
    public static bool TryAddDen(Metadata_InitialData table)
    {
        if (table.dens >= table.max_dens)
            return false;
        table.dens++;
        return true;
    }
}
