namespace Brindle.Engine.Text;

/// <summary>A glyph's place on its baseline, from the upper left of the text with y down.</summary>
/// <param name="Color">The colour a tag gave it, or none for the label's.</param>
public readonly record struct PlacedGlyph(int Face, ushort Id, Vector2 Position, float Size, Color? Color);

/// <summary>A text shaped, broken into lines and shrunk to fit its box; worked out again only on a change.</summary>
public sealed class TextLayout
{
    // The baseline lies this many font sizes below the middle of its line, which centres the capitals.
    private const float BaselineDrop = 0.36f;
    private const float Tolerance = 0.01f;

    private readonly List<TextSpan> m_Spans = [];
    private readonly List<Glyph> m_Shaped = [];
    private readonly List<(float Size, Color? Color)> m_Styles = [];
    private readonly List<Line> m_Lines = [];
    private readonly List<PlacedGlyph> m_Placed = [];
    private TextRequest m_Request;
    private float m_Shrink;
    private bool m_SplitsWord;

    /// <summary>The text without its tags.</summary>
    public string PlainText { get; private set; } = "";

    public IReadOnlyList<PlacedGlyph> Glyphs => m_Placed;

    /// <summary>The text of each line.</summary>
    public IEnumerable<string> Lines => m_Lines.Select(line => PlainText[IndexOf(line.Start)..IndexOf(line.End)]);

    /// <summary>The box around the lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize => m_Request.Size * m_Shrink;

    /// <summary>Whether even at its smallest the text leaves its box, or had to be broken within a word.</summary>
    public bool Overflows { get; private set; }

    public bool LacksGlyphs => m_Placed.Exists(static glyph => glyph.Id == 0);

    public bool HasColorTags { get; private set; }

    /// <summary>Goes up whenever the glyphs or their places change.</summary>
    public int Version { get; private set; }

    internal TextLayout Set(TextRequest request)
    {
        if (request == m_Request)
            return this;
        bool reshape = !request.HasSameGlyphs(m_Request);
        m_Request = request;
        if (reshape)
            Shape();
        ShrinkToFit();
        PlaceGlyphs();
        return this;
    }

    internal float AdvanceBefore(int index)
    {
        float advance = 0f;
        for (int i = 0; i < m_Shaped.Count && m_Shaped[i].Cluster < index; i++)
            advance += Advance(i);
        return advance;
    }

    private void Shape()
    {
        m_Spans.Clear();
        m_Shaped.Clear();
        m_Styles.Clear();
        PlainText = m_Request.Text;
        if (m_Request.RichText && PlainText.Contains('<'))
            PlainText = Markup.Parse(PlainText, m_Spans);
        else
            m_Spans.Add(new TextSpan(Range.All, null, null, false));

        HasColorTags = m_Spans.Exists(static span => span.Color is not null);
        foreach (TextSpan span in m_Spans)
        {
            FontWeight weight = span.Bold ? FontWeight.Bold : m_Request.Weight;
            App.Host.TextShaper?.Shape(PlainText, span.Range, m_Request.Font, weight, m_Request.Language, m_Shaped);
            while (m_Styles.Count < m_Shaped.Count)
                m_Styles.Add((span.Size ?? m_Request.Size, span.Color));
        }
    }

    private void ShrinkToFit()
    {
        for (float size = m_Request.Size; ; size = MathF.Max(size - 1f, m_Request.MinSize))
        {
            m_Shrink = size / m_Request.Size;
            BreakLines();

            // The spacing above the first line and below the last holds no ink.
            float spare = MathF.Max(0f, m_Request.LineSpacing - 1f) * size;
            Overflows = m_Shaped.Count > 0 && (m_SplitsWord
                || Size.X > m_Request.Box.X + Tolerance || Size.Y - spare > m_Request.Box.Y + Tolerance);
            if (!Overflows || size <= m_Request.MinSize)
                return;
        }
    }

    private void BreakLines()
    {
        m_Lines.Clear();
        (Size, m_SplitsWord) = (Vector2.Zero, false);
        for (int start = 0; start < m_Shaped.Count;)
        {
            int next = NextLineStart(start), end = next;
            while (end > start && LineBreaks.IsBlank(CharacterOf(end - 1)))
                end--;
            (float width, float size) = (0f, GlyphSize(start));
            for (int i = start; i < end; i++)
                (width, size) = (width + Advance(i), MathF.Max(size, GlyphSize(i)));
            m_Lines.Add(new Line(start, end, width, size));
            Size = new Vector2(MathF.Max(Size.X, width), Size.Y + size * m_Request.LineSpacing);
            start = next;
        }
    }

    private int NextLineStart(int start)
    {
        (float width, int lastBreak, int lastCluster) = (0f, start, start);
        for (int i = start; i < m_Shaped.Count; i++)
        {
            if (CharacterOf(i) == '\n')
                return i + 1;
            if (i > start && m_Shaped[i].Cluster != m_Shaped[i - 1].Cluster)
                (lastCluster, lastBreak) = (i, LineBreaks.AllowedBefore(PlainText, IndexOf(i)) ? i : lastBreak);
            width += Advance(i);
            bool full = m_Request.Wrap && width > m_Request.Box.X + Tolerance && !LineBreaks.IsBlank(CharacterOf(i));
            if (!full || lastCluster == start)
                continue;
            m_SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : lastCluster;
        }

        return m_Shaped.Count;
    }

    private void PlaceGlyphs()
    {
        (int count, float top, bool changed) = (0, 0f, false);
        foreach (Line line in m_Lines)
        {
            float height = line.FontSize * m_Request.LineSpacing;
            float x = (Size.X - line.Width) * m_Request.Align.Fraction();
            float baseline = top + height / 2f + line.FontSize * BaselineDrop;
            for (int i = line.Start; i < line.End; x += Advance(i++))
            {
                (Glyph glyph, float size) = (m_Shaped[i], GlyphSize(i));
                var position = new Vector2(x + glyph.Offset.X * size, baseline - glyph.Offset.Y * size);
                changed |= Place(count++, new PlacedGlyph(glyph.Face, glyph.Id, position, size, m_Styles[i].Color));
            }

            top += height;
        }

        if (changed || count < m_Placed.Count)
            Version++;
        m_Placed.RemoveRange(count, m_Placed.Count - count);
    }

    // Says whether anything changed, so that a box which merely grows does not have its text drawn anew.
    private bool Place(int slot, PlacedGlyph glyph)
    {
        if (slot == m_Placed.Count)
            m_Placed.Add(default);
        bool changed = m_Placed[slot] != glyph;
        m_Placed[slot] = glyph;
        return changed;
    }

    private int IndexOf(int glyph) => glyph < m_Shaped.Count ? m_Shaped[glyph].Cluster : PlainText.Length;

    private char CharacterOf(int glyph) => PlainText[m_Shaped[glyph].Cluster];

    // Tagged text shrinks with the rest, but not through the floor.
    private float GlyphSize(int glyph) =>
        MathF.Max(m_Styles[glyph].Size * m_Shrink, MathF.Min(m_Styles[glyph].Size, m_Request.MinSize));

    private float Advance(int glyph) => m_Shaped[glyph].Advance * GlyphSize(glyph);

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
