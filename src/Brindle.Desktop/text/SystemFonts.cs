/*
 * Resolves a code point to an opened system font in widening steps: the font's own families, those
 * of its fallbacks, then whatever the system offers for that character. Answers are cached, misses
 * included, so a repeated question does not reach the system again. The caches are unlocked, so
 * calls must not overlap on several threads.
 */
using SkiaSharp;

namespace Brindle.Desktop.Text;

/// <summary>Finds the installed typeface for a character, opening each only when it is first needed.</summary>
internal sealed class SystemFonts
{
    /// <summary>
    /// Only appended to: removing or reordering entries would make numbers already handed out lead
    /// to other fonts.
    /// </summary>
    private readonly List<Typeface> m_Open = [];
    private readonly Dictionary<(string Family, int Weight), Typeface> m_OpenByName = [];
    private readonly Dictionary<(string Family, FontWeight Weight), Typeface?> m_Asked = [];
    private readonly Dictionary<(int CodePoint, FontWeight Weight), Typeface?> m_LastResorts = [];

    public Typeface this[int number] => m_Open[number];

    /// <summary>The first of a font, its fallbacks and all other fonts that has a character; else the font.</summary>
    public Typeface For(int codePoint, Font font, FontWeight weight)
    {
        Typeface? own = Installed(font, weight);
        if (own?.Has(codePoint) == true)
            return own;
        foreach (Font fallback in font.Fallbacks)
        {
            if (Installed(fallback, weight) is { } typeface && typeface.Has(codePoint))
                return typeface;
        }

        // The default opens only when none of the font's own families is installed.
        return LastResort(codePoint, weight) ?? own ?? Open(SKTypeface.Default);
    }

    private static SKFontStyle Style(FontWeight weight) =>
        weight == FontWeight.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>
    /// Stops at the first installed family without checking the character: if a font's first two
    /// families are both installed, the second is never tried.
    /// </summary>
    private Typeface? Installed(Font font, FontWeight weight)
    {
        for (int i = 0; i < font.Families.Count; i++)
        {
            string family = font.Families[i];
            if (!m_Asked.TryGetValue((family, weight), out Typeface? typeface))
            {
                SKTypeface? match = SKFontManager.Default.MatchFamily(family, Style(weight));
                m_Asked[(family, weight)] = typeface = match is null ? null : Open(match);
            }

            if (typeface is not null)
                return typeface;
        }

        return null;
    }

    private Typeface? LastResort(int codePoint, FontWeight weight)
    {
        if (m_LastResorts.TryGetValue((codePoint, weight), out Typeface? typeface))
            return typeface;
        SKTypeface? match = SKFontManager.Default.MatchCharacter(null, Style(weight), null, codePoint);
        return m_LastResorts[(codePoint, weight)] = match is null ? null : Open(match);
    }

    private Typeface Open(SKTypeface match)
    {
        // Different questions can lead to one font. Slant and width are not in the key, so fonts
        // differing only there share the first opened.
        if (m_OpenByName.TryGetValue((match.FamilyName, match.FontWeight), out Typeface? typeface))
            return typeface;
        // The count is read before the entry is added, so the first typeface gets number 0 and
        // index 0.
        m_Open.Add(new Typeface(m_Open.Count, match));
        return m_OpenByName[(match.FamilyName, match.FontWeight)] = m_Open[^1];
    }
}
