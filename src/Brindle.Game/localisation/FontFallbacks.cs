namespace Brindle.Localisation;

/// <summary>Orders a font's fallbacks so that the player's own script comes first of the East Asian ones.</summary>
internal static class FontFallbacks
{
    private const int Chinese = 0;
    private const int Korean = 1;
    private const int Japanese = 2;
    private const int Common = 3;

    /// <summary>Writes the first four slots from a list of the Chinese, Korean, Japanese and common fonts.</summary>
    public static void Order(Font font, IReadOnlyList<Font> others, string code, bool commonFirst = true)
    {
        int[] scripts = code switch
        {
            "KO" => [Korean, Chinese, Japanese],
            "JA" => [Japanese, Korean, Chinese],
            _ => [Chinese, Korean, Japanese],
        };
        int[] order = commonFirst ? [Common, .. scripts] : [.. scripts, Common];
        for (int slot = 0; slot < order.Length; slot++)
            font.Fallbacks[slot] = others[order[slot]];
    }
}
