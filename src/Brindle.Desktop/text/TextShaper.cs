using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Font = Brindle.Engine.Text.Font;

namespace Brindle.Desktop.Text;

/// <summary>
/// Shapes text in the game's own fonts and the system's. It needs no window, so tests measure as the game does.
/// </summary>
public sealed class TextShaper : ITextShaper
{
    private readonly HarfBuzzSharp.Buffer m_Buffer = new();
    private readonly Dictionary<string, Language> m_Languages = [];

    internal TextShaper(FontFinder fonts) => Fonts = fonts;

    public static TextShaper Shared { get; } = new(new FontFinder());

    internal FontFinder Fonts { get; }

    /// <summary>Why the game cannot go on, once it has found no font at all.</summary>
    internal const string NoFont = "There is no font to write the game's texts with: its own are missing and the "
        + "system offers none.";

    public void Shape(string text, Range stretch, Font font, FontWeight weight, string language, List<Glyph> glyphs)
    {
        (int start, int length) = stretch.GetOffsetAndLength(text.Length);
        int end = start + length;
        Typeface? current = null;
        for (int i = start, step; i < end; i += step)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune character, out step);
            Typeface? next = ContinuesRun(character, current) ? current : Fonts.For(Printable(character), font, weight);
            if (next is null)
            {
                FailForWantOfFonts();
                return;
            }

            if (current is not null && next != current)
            {
                ShapeRun(text, start..i, current, language, glyphs);
                start = i;
            }

            current = next;
        }

        if (current is not null)
            ShapeRun(text, start..end, current, language, glyphs);
    }

    // Without a font no text can be shown, not even to say so; the system's own message box still can.
    private static void FailForWantOfFonts()
    {
        if (App.HasFailed)
            return;
        Log.Error(NoFont);
        App.Fail(NoFont);
    }

    // Marks must be shaped with their letter, and invisible characters have no font of their own.
    private static bool ContinuesRun(Rune character, Typeface? current) =>
        current is not null && Rune.GetUnicodeCategory(character) switch
        {
            UnicodeCategory.Format or UnicodeCategory.Control => true,
            UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark => current.Has(character.Value),
            _ => false,
        };

    private static int Printable(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.Control ? ' ' : character.Value;

    private void ShapeRun(string text, Range run, Typeface typeface, string language, List<Glyph> glyphs)
    {
        if (!m_Languages.TryGetValue(language, out Language? tag))
            m_Languages[language] = tag = new Language(language);
        m_Buffer.ClearContents();
        m_Buffer.ContentType = ContentType.Unicode;
        for (int i = run.Start.Value, step; i < run.End.Value; i += step)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out Rune character, out step);
            m_Buffer.Add(Rune.IsControl(character) ? ' ' : character.Value, i);
        }

        (m_Buffer.Direction, m_Buffer.Language) = (Direction.LeftToRight, tag);
        m_Buffer.GuessSegmentProperties();
        typeface.Shaping.Shape(m_Buffer);

        ReadOnlySpan<GlyphInfo> infos = m_Buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> places = m_Buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            Vector2 offset = new Vector2(places[i].XOffset, places[i].YOffset) / Typeface.Units;
            float advance = (float)places[i].XAdvance / Typeface.Units;
            glyphs.Add(new Glyph(typeface.Number, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset));
        }
    }
}
