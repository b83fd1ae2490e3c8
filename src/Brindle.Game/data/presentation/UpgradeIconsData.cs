namespace Brindle.Data;

/// <summary>The icon of each upgrade.</summary>
public sealed class UpgradeIconsData
{
    public required Dictionary<EUpgrades, Sprite> data;
}
