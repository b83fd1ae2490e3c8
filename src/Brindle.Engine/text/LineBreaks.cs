namespace Brindle.Engine.Text;

/// <summary>Where a line may end: after spaces and hyphens, at marked word ends, and between CJK characters.</summary>
internal static class LineBreaks
{
    /// <summary>Marks the ends of words in scripts that write no spaces, such as Thai.</summary>
    private const char ZeroWidthSpace = '\u200B';

    private const string NeverStartsLine =
        "、。，．・：；？！‥…ー〜～々ゝゞヽヾ）］｝〕〉》」』】〙〗’”％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ)]},.:;?!%»ๆฯ";

    private const string NeverEndsLine = "（［｛〔〈《「『【〘〖‘“([{«";

    /// <summary>Whether a character takes no room at the end of a line.</summary>
    public static bool IsBlank(char character) => character is ' ' or '\n' or '\r' or '\u3000' or ZeroWidthSpace;

    /// <summary>Whether a new line may start with the character at an index above 0.</summary>
    public static bool AllowedBefore(string text, int index)
    {
        char before = text[index - 1], after = text[index];
        if (IsBlank(after) || NeverStartsLine.Contains(after) || NeverEndsLine.Contains(before))
            return false;
        // A signed figure stays whole, and with the word that says what it counts.
        if (StartsSignedFigure(text, index) || StartsSignedFigure(text, index - 1))
            return false;
        bool afterHyphen = before is '-' or '–' or '—' && index > 1 && char.IsLetter(text[index - 2]);
        return IsBlank(before) || afterHyphen || BreaksAnywhere(before) || BreaksAnywhere(after);
    }

    private static bool StartsSignedFigure(string text, int index) =>
        text.AsSpan(index) is ['+' or '-', >= '0' and <= '9', ..];

    // Ideographs, kana and full-width forms. Korean has spaces and breaks at those.
    private static bool BreaksAnywhere(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF9F');
}
