/*
 * Maps each listed territory status to a pair of outline colours, a grey flag and a glow length,
 * and each listed selection state to a tinted overlay with a height. Both tables sit in one asset,
 * along with a separate overlay for dangerous territories.
 */
using static Brindle.Map.ETerritorySelectionState;
using static Brindle.Simulation.OcuppationStatus;

namespace Brindle.Content.Tables;

/// <summary>
/// How territories show their status and the player's highlights. A longer glow comes with a bolder line.
/// </summary>
public static class TerritoryLooks
{
    /// <summary>
    /// Plain RGB values; the opacity is given at each use, so one hue can serve several statuses.
    /// </summary>
    private const int Cream = 0xFFF9E8, Gold = 0xFFC83D, Red = 0xF0442F, Teal = 0x35D0BA;

    /// <summary>
    /// UNKNOWN is wholly transparent yet still greyed, so it shows no line of its own.
    /// </summary>
    public static AssetReference<GMapOutline> Outlines { get; } = new("map/outlines", () => new GMapOutline
    {
        outlineData = new()
        {
            [UNKNOWN] = new(Color.Clear, Color.Clear, grayed: true, gradientOffset: 0f),
            [UNOCCUPIED] = new(Color.Hex(Cream, 0.4f), Color.Hex(Cream, 0.12f), grayed: true, gradientOffset: 0.4f),
            [MIGRATING] = new(Color.Hex(Cream, 0.55f), Color.Clear, grayed: false, gradientOffset: 0.2f),
            [SETTLED] = new(Color.Hex(Cream, 0.9f), Color.Hex(Cream, 0.25f), grayed: false, gradientOffset: 0.6f),
            [SENTIENT] = new(Color.Hex(Gold), Color.Hex(Gold, 0.5f), grayed: false, gradientOffset: 1.9f),
            [DANGEROUS] = new(Color.Hex(Red), Color.Hex(0x5A1018, 0.6f), grayed: false, gradientOffset: 2.2f),
        },
        selectionOverdrawData = new()
        {
            [Clicked] = new(Color.Hex(0xFFFFFF, 0.3f), height: 1f),
            [ClickedInitial] = new(Color.Hex(Teal, 0.35f), height: 1.3f),
            [HoverGood] = new(Color.Hex(0xA8F078, 0.4f), height: 1.3f),
            [HoverBad] = new(Color.Hex(Red, 0.4f), height: 0.4f),
        },
        dangerousOverdrawData = new(Color.Hex(Red, 0.4f), height: 0.6f),
    });
}
