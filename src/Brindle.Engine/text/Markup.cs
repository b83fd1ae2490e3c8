using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindle.Engine.Text;

/// <summary>A stretch of plain text in one style. What its tags leave open is the label's.</summary>
public readonly record struct TextSpan(Range Range, float? Size, Color? Color, bool Bold);

/// <summary>Reads the tags of rich text. Anything that is not a well-formed tag stays in the text.</summary>
public static partial class Markup
{
    // Light enough to read on a dark panel.
    private static readonly Dictionary<string, Color> s_NamedColors = new()
    {
        ["red"] = Color.Hex(0xFF7A68),
        ["green"] = Color.Hex(0x9BD770),
        ["blue"] = Color.Hex(0x7FB2FF),
        ["yellow"] = Color.Hex(0xF5D142),
        ["orange"] = Color.Hex(0xF5A142),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    /// <summary>Returns the text without its tags, and appends its spans.</summary>
    public static string Parse(string text, List<TextSpan> spans)
    {
        var plain = new StringBuilder();
        (Stack<float?> sizes, Stack<Color?> colors, int bold, int next) = ([], [], 0, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            AddSpan(tag.Index);
            next = tag.Index + tag.Length;
            if (tag.Groups["size"] is { Success: true } size)
                sizes.Push(float.Parse(size.Value, CultureInfo.InvariantCulture));
            else if (tag.Groups["color"] is { Success: true } color)
                colors.Push(ParseColor(color.Value));
            else if (tag.Value == "</size>")
                sizes.TryPop(out _);
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                bold = Math.Max(0, bold + (tag.Value == "<b>" ? 1 : -1));
        }

        AddSpan(text.Length);
        return plain.ToString();

        void AddSpan(int end)
        {
            int start = plain.Length;
            if (plain.Append(text, next, end - next).Length > start)
                spans.Add(new TextSpan(start..plain.Length, sizes.FirstOrDefault(), colors.FirstOrDefault(), bold > 0));
        }
    }

    private static Color? ParseColor(string value)
    {
        if (value[0] != '#')
            return s_NamedColors.TryGetValue(value, out Color named) ? named : null;
        float alpha = value.Length > 7 ? Convert.ToInt32(value[7..], 16) / 255f : 1f;
        return Color.Hex(Convert.ToInt32(value[1..7], 16), alpha);
    }

    [GeneratedRegex("""
        <b> | </(b|size|color)> | <size=(?<size>[0-9]{1,3}(\.[0-9]+)?)>
        | <color="?(?<color>[a-z]+|\#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?)"?>
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();
}
