namespace Brindle.Content.Views;

/// <summary>The hexagons that stand for upgrades and units.</summary>
public static class CellLooks
{
    private const float IconInset = 0.2f;

    private static readonly Sprite s_Solid = Sprite.Svg("pictures/cells/solid.svg");
    private static readonly Sprite s_Rimmed = Sprite.Svg("pictures/cells/rimmed.svg");
    private static readonly Sprite s_Framed = Sprite.Svg("pictures/cells/framed.svg");

    /// <summary>The place of a cell that is still to be revealed: an empty outline, well back from the rest.</summary>
    public static readonly UpgradesCellData Socket = new(s_Rimmed, Color.Hex(0x3A505C), Color.Hex(0x708893));

    // Four looks that differ in more than hue: a grey outline is locked, an outline in the tab's colour can be
    // bought, a broad pale frame is the one chosen, and a filled cell is owned.
    public static UpgradesStateData In(Color color) => new()
    {
        [UpgradesCellState.Disabled] = new(s_Rimmed, Color.Hex(0x587381), Color.Hex(0x9AAFB8)),
        [UpgradesCellState.Ready] = new(s_Rimmed, color, Theme.Text),
        [UpgradesCellState.Selected] = new(s_Framed, Theme.Text, color),
        [UpgradesCellState.Bought] = new(s_Solid, color, Theme.Night),
    };

    /// <summary>A frame, with an icon that grows and shrinks with it.</summary>
    public static CellFace Hexagon(this Transform parent, At at, Sprite? icon, float scale)
    {
        Image frame = parent.Icon(s_Solid, at);
        frame.Transform.LocalScale = new Vector3(scale);
        var inside = new At(new Vector2(IconInset), new Vector2(1f - IconInset), Vector2.Zero, Vector2.Zero);
        return new CellFace(frame, frame.Transform.Icon(icon, inside));
    }

    /// <summary>Makes a hexagon take clicks.</summary>
    public static MenuButton AsButton(this CellFace face)
    {
        face.Frame.RaycastTarget = true;
        return face.Frame.Object.Add<MenuButton>();
    }
}
