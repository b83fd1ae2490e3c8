namespace Brindle.Content.Views;

/// <summary>The frame that the menu's pages share.</summary>
public static class Pages
{
    /// <summary>The height of a card's title, below which its content starts.</summary>
    public const float HeaderHeight = 136f;

    /// <summary>A light veil that sets a page off from the backdrop.</summary>
    public static Image Veil(this Transform root) => root.Scrim(Color.Hex(0x0A4F73, 0.34f));

    /// <summary>The sea's deep blue over the whole screen; opaque, so that nothing behind it is drawn.</summary>
    public static Image Deeps(this Transform root)
    {
        Image deeps = root.Scrim(Color.White);
        deeps.Sprite = new ShapeSprite { Fill = Color.Hex(0x17607F), Gradient = new(Color.Hex(0x0F3F52)) };
        return deeps;
    }

    /// <summary>A panel in the middle of the screen, with a title over a rule; it grows on a taller screen.</summary>
    public static RectTransform Card(this Transform parent, string titleKey, float width, float height)
    {
        RectTransform card = parent.Roomy(At.Size(width, height)).Panel(At.Fill());
        card.Label(titleKey, At.TopBand(24, 80, margin: 48), TextStyle.Title);
        card.Pill(At.Top(0, 108, 72, 6), Theme.Dominance);
        return card;
    }
}
