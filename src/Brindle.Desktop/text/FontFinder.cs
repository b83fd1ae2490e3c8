using SkiaSharp;

namespace Brindle.Desktop.Text;

/// <summary>
/// Finds the typeface for a character: first among the game's own fonts, which look alike on every system and cover
/// all of its texts, then among the system's, for what a player types. Each is opened only when it is first needed.
/// </summary>
internal sealed class FontFinder
{
    private readonly Lazy<Dictionary<(string Family, FontWeight Weight), SKTypeface>> m_Own;
    private readonly SKFontManager? m_System;
    private readonly List<Typeface> m_Open = [];
    private readonly Dictionary<SKTypeface, Typeface?> m_OpenOwn = [];
    private readonly Dictionary<(string Family, int Weight), Typeface?> m_OpenByName = [];
    private readonly Dictionary<(Font Font, FontWeight Weight), (Typeface? Own, Typeface? System)> m_Asked = [];
    private readonly Dictionary<(int CodePoint, FontWeight Weight), Typeface?> m_LastResorts = [];

    public FontFinder()
        : this(() => Path.Combine(App.AssetDirectory, "fonts"), SKFontManager.Default)
    {
    }

    /// <param name="ownDirectory">Where the game's own fonts are, asked for when a font is first looked for.</param>
    /// <param name="system">The system's fonts; none to use only the game's own.</param>
    public FontFinder(Func<string> ownDirectory, SKFontManager? system)
    {
        m_Own = new(() => ReadOwn(ownDirectory()));
        m_System = system;
    }

    public Typeface this[int number] => m_Open[number];

    /// <summary>
    /// The first of a font and its fallbacks that has a character, else any font that has it; failing that the font,
    /// which draws it as a box. None when there is no font at all.
    /// </summary>
    public Typeface? For(int codePoint, Font font, FontWeight weight)
    {
        Typeface? first = null;
        for (int i = -1; i < font.Fallbacks.Count; i++)
        {
            (Typeface? own, Typeface? system) = Installed(i < 0 ? font : font.Fallbacks[i], weight);
            first ??= own ?? system;
            if (own?.Has(codePoint) == true)
                return own;
            if (system?.Has(codePoint) == true)
                return system;
        }

        return LastResort(codePoint, weight) ?? first ?? (m_Open.Count > 0 ? m_Open[0] : null);
    }

    private static SKFontStyle Style(FontWeight weight) =>
        weight == FontWeight.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static FontWeight WeightOf(SKTypeface typeface) =>
        typeface.FontWeight >= (int)SKFontStyleWeight.SemiBold ? FontWeight.Bold : FontWeight.Regular;

    private static FontWeight Other(FontWeight weight) =>
        weight == FontWeight.Bold ? FontWeight.Regular : FontWeight.Bold;

    private static Dictionary<(string, FontWeight), SKTypeface> ReadOwn(string directory)
    {
        var own = new Dictionary<(string, FontWeight), SKTypeface>();
        if (!Directory.Exists(directory))
            return own;
        foreach (string file in Directory.EnumerateFiles(directory).Order())
        {
            if (Path.GetExtension(file).ToLowerInvariant() is not (".otf" or ".ttf"))
                continue;
            if (SKTypeface.FromFile(file) is { } typeface)
                own.TryAdd((typeface.FamilyName, WeightOf(typeface)), typeface);
            else
                Log.Error($"The font '{Path.GetFileName(file)}' cannot be read, and is passed over.");
        }

        return own;
    }

    private (Typeface? Own, Typeface? System) Installed(Font font, FontWeight weight)
    {
        if (m_Asked.TryGetValue((font, weight), out (Typeface?, Typeface?) found))
            return found;
        Typeface? own = null, system = null;
        foreach (string family in font.Families)
        {
            // A family shipped in one weight only stands in for the other.
            if (own is null && (m_Own.Value.TryGetValue((family, weight), out SKTypeface? file)
                || m_Own.Value.TryGetValue((family, Other(weight)), out file)))
                own = OpenOwn(file);
            if (system is null && m_System?.MatchFamily(family, Style(weight)) is { } match)
                system = OpenSystem(match);
        }

        return m_Asked[(font, weight)] = (own, system);
    }

    private Typeface? LastResort(int codePoint, FontWeight weight)
    {
        if (m_LastResorts.TryGetValue((codePoint, weight), out Typeface? typeface))
            return typeface;
        SKTypeface? match = m_System?.MatchCharacter(null, Style(weight), null, codePoint);
        return m_LastResorts[(codePoint, weight)] = match is null ? null : OpenSystem(match);
    }

    private Typeface? OpenOwn(SKTypeface file)
    {
        if (!m_OpenOwn.TryGetValue(file, out Typeface? typeface))
            m_OpenOwn[file] = typeface = Add(file);
        return typeface;
    }

    // The system hands out a new object for each question, so its fonts are told apart by name.
    private Typeface? OpenSystem(SKTypeface match)
    {
        if (!m_OpenByName.TryGetValue((match.FamilyName, match.FontWeight), out Typeface? typeface))
            m_OpenByName[(match.FamilyName, match.FontWeight)] = typeface = Add(match);
        return typeface;
    }

    private Typeface? Add(SKTypeface match)
    {
        if (Typeface.TryOpen(m_Open.Count, match) is not { } typeface)
            return null;
        m_Open.Add(typeface);
        return typeface;
    }
}
