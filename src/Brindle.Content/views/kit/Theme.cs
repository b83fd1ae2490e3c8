namespace Brindle.Content.Views;

/// <summary>The colours, shapes and fonts that every screen shares.</summary>
public static class Theme
{
    public const float Corner = 16f;

    /// <summary>How far widgets stay from the edge of the screen.</summary>
    public const float Margin = 32f;

    public static readonly Color Night = Color.Hex(0x14232B);
    public static readonly Color Panel = Night.WithAlpha(0.92f);
    public static readonly Color Raised = Color.Hex(0x2A4552);
    public static readonly Color Well = Color.Hex(0x0A151B, 0.6f);
    public static readonly Color Line = Color.White.WithAlpha(0.1f);
    public static readonly Color Scrim = Color.Hex(0x08141B, 0.6f);

    public static readonly Color Text = Color.Hex(0xF4F1E8);
    public static readonly Color Secondary = Color.Hex(0xA9BDC4);

    public static readonly Color Action = Color.Hex(0x35D0BA);
    public static readonly Color Dna = Action;
    public static readonly Color Dominance = Color.Hex(0xF5B942);
    public static readonly Color Resistance = Color.Hex(0x7FB2FF);
    public static readonly Color Population = Color.Hex(0x9BD770);
    public static readonly Color Danger = Color.Hex(0xF0604D);

    public static readonly Shadow SoftShadow = new(Color.Black.WithAlpha(0.35f), Blur: 24f, Drop: 8f);

    public static readonly ShapeSprite PanelShape =
        Sprite.Panel(Corner) with { Fill = Panel, Outline = new Outline(2f, Line), Shadow = SoftShadow };

    /// <summary>White, for a button's look to tint.</summary>
    public static readonly ShapeSprite ButtonShape = Sprite.Panel(Corner) with
    {
        Gradient = new Gradient(Color.White.Shaded(0.86f)),
        Shadow = SoftShadow with { Blur = 12f, Drop = 4f },
    };

    /// <summary>Uncovers a background in a growing circle, driven by <see cref="Tween.Reveal"/>.</summary>
    public static readonly CanvasShader RevealShader =
        new("shaders/reveal.sksl") { IdleFrom = (Tween.RevealDistance, Tween.FullyRevealed) };

    /// <summary>The fonts for scripts that the main ones lack, in the order that the font stage expects.</summary>
    public static readonly IReadOnlyList<Font> OtherScripts =
        [Font.Chinese(), Font.Korean(), Font.Japanese(), Font.Thai()];

    public static readonly Font BodyFont = Font.Sans().WithFallbacks([.. OtherScripts]);
    public static readonly Font TitleFont = Font.Sans().WithFallbacks([.. OtherScripts]);

    /// <summary>One of the icons under "icons/ui", which are white for an image to tint.</summary>
    public static Sprite UiIcon(string name) => Sprite.Svg($"icons/ui/{name}.svg");
}
