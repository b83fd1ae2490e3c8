namespace Brindle.Services;

/// <summary>What the back end knows of the player. The game itself stores none of it.</summary>
public struct ProfileData
{
    /// <summary>None until a profile has arrived.</summary>
    public string? nickname;

    /// <summary>A path in the species tree, which nothing has checked against the tree.</summary>
    public (int x, int y, int z, int w) icon;
    public int coins;
    public int[]? unlockedHats;
    public (int x, int y, int z, int w)[]? unlockedCreatures;
}
