namespace Brindle.Data;

/// <summary>The look of an upgrade's cell in each of its states.</summary>
public sealed class UpgradesStateData : Dictionary<UpgradesCellState, UpgradesCellData>;

public readonly record struct UpgradesCellData(Sprite sprite, Color color, Color iconColor);
