namespace Brindle.Content.Views;

/// <summary>The pictures of the menus.</summary>
public static class MenuArt
{
    private const float WordmarkAspect = 3.73f;

    public static Sprite Picture(string name) => Sprite.Svg($"pictures/menu/{name}.svg");

    /// <summary>The emblem with the game's name beside it, as tall as its place.</summary>
    public static RectTransform Logo(this Transform parent, At at)
    {
        RectTransform logo = parent.Box(at, "Logo");
        float height = logo.Size.Y, width = logo.Size.X - height;
        logo.Icon(Picture("emblem"), At.Left(0, 0, height, height));
        logo.Icon(Picture("wordmark"), At.Right(0, 0, width, width / WordmarkAspect));
        return logo;
    }

    /// <summary>A ground that takes every click: a colour that fades outwards into the night.</summary>
    public static Image Glow(this Transform parent, Color middle) => parent.Group("Glow").Object.Add(new Image
    {
        Sprite = new ShapeSprite
        {
            Fill = middle,
            Gradient = new Gradient(Theme.Night, GradientDirection.Outward),
        },
    });
}
