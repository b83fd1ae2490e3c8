/*
 * Keys the sprite and colours of an upgrade's cell in UpgradesStateData.
 */
namespace Brindle.Data;

public enum UpgradesCellState
{
    Disabled,
    Ready,
    Selected,
    Bought,
}
