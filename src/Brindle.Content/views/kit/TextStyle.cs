namespace Brindle.Content.Views;

/// <summary>How a text is set. Start from a named style: <c>TextStyle.Body.Left.In(Theme.Danger)</c>.</summary>
public readonly record struct TextStyle(float Size, FontWeight Weight, Color Color)
{
    /// <summary>Long translations shrink to fit their room, but never below this.</summary>
    public const float SmallestSize = 22f;

    public static readonly TextStyle Display = new(96f, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Title = new(56f, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Heading = new(36f, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Lead = new(36f, FontWeight.Regular, Theme.Text);
    public static readonly TextStyle Body = new(28f, FontWeight.Regular, Theme.Text);
    public static readonly TextStyle Caption = new(24f, FontWeight.Regular, Theme.Secondary);

    public Align Horizontal { get; init; } = Align.Center;

    public Align Vertical { get; init; } = Align.Center;

    public Shadow? Glow { get; init; }

    public TextStyle Left => this with { Horizontal = Align.Start };

    public TextStyle Right => this with { Horizontal = Align.End };

    public TextStyle Top => this with { Vertical = Align.Start };

    public TextStyle Bold => this with { Weight = FontWeight.Bold };

    /// <summary>With a shadow, for text that stands on the world and not on a panel.</summary>
    public TextStyle Shadowed => this with { Glow = new Shadow(Theme.Night.WithAlpha(0.8f), Blur: 8f, Drop: 2f) };

    public TextStyle In(Color color) => this with { Color = color };

    public Label NewLabel(string text) => new()
    {
        Text = text,
        Font = Size > Body.Size ? Theme.TitleFont : Theme.BodyFont,
        FontSize = Size,
        MinFontSize = SmallestSize,
        Weight = Weight,
        Color = Color,
        HorizontalAlign = Horizontal,
        VerticalAlign = Vertical,
        Glow = Glow,
    };
}
