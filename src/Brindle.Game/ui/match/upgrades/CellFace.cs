namespace Brindle.UI.Match;

/// <summary>The frame and the icon of an upgrade's cell or a unit's slot.</summary>
public sealed record CellFace(Image Frame, Image Icon)
{
    public void Show(UpgradesCellData look) =>
        (Frame.Sprite, Frame.Color, Icon.Color) = (look.sprite, look.color, look.iconColor);
}
