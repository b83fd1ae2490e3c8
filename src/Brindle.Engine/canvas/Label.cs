namespace Brindle.Engine.Canvas;

/// <summary>Text, with the tags <c>size</c>, <c>color</c> and <c>b</c>. Sizes are canvas units.</summary>
public sealed class Label : Graphic
{
    private readonly TextLayout m_Layout = new();
    private TextLayout? m_Measure;

    static Label() => ProcessState.OnReset(() => DefaultLanguage = "en");

    public Label() => RaycastTarget = false;

    /// <summary>The language of labels that name none, as a tag such as "ja" or "zh-Hans".</summary>
    public static string DefaultLanguage { get; set; } = "en";

    public string Text { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    public float FontSize { get; set; } = 28f;

    /// <summary>When set, text that does not fit shrinks as far as this size.</summary>
    public float? MinFontSize { get; set; }

    public FontWeight Weight { get; set; }

    public Align HorizontalAlign { get; set; } = Align.Center;

    public Align VerticalAlign { get; set; } = Align.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Off to show tags as they are written, for text that the player typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    /// <summary>Chooses among the glyph forms that Chinese, Japanese and Korean give one character.</summary>
    public string? Language { get; set; }

    public Shadow? Glow { get; set; }

    /// <summary>The text as it is set in the rectangle now.</summary>
    public TextLayout Layout => m_Layout.Set(Request(RectTransform.Size));

    /// <summary>The size the text takes, unshrunk, when it wraps at a width.</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity)
    {
        TextRequest request = Request(new Vector2(maxWidth, float.PositiveInfinity)) with { MinSize = FontSize };
        Vector2 size = (m_Measure ??= new TextLayout()).Set(request).Size;
        return new Vector2(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
    }

    /// <summary>Where the upper left corner of the text's own box lies in the label's space.</summary>
    public Vector2 TextOrigin()
    {
        Rect rect = RectTransform.Rect;
        Vector2 spare = rect.Size - Layout.Size;
        Vector2 inset = spare * new Vector2(HorizontalAlign.Fraction(), VerticalAlign.Fraction());
        return new Vector2(rect.X + inset.X, rect.Max.Y - inset.Y);
    }

    /// <summary>The middle of a caret before a character of a single line, in the label's space.</summary>
    internal Vector2 CaretAt(int index) => TextOrigin() + new Vector2(Layout.AdvanceBefore(index), -Layout.Size.Y / 2f);

    private TextRequest Request(Vector2 box) => new(
        Text, RichText, Font, Weight, Language ?? DefaultLanguage, FontSize, MinFontSize ?? FontSize, LineSpacing,
        Wrap, HorizontalAlign, box);
}
