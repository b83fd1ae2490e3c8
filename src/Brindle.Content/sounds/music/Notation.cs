namespace Brindle.Content.Sounds;

/// <summary>
/// How scores are written: "|" ends a bar, the signs of a bar share it evenly, "-" holds the sign before it and "." is
/// a rest. So "D5 - E5 . | F#5" is a half note, a quarter note, a quarter rest and a whole note.
/// </summary>
public static class Notation
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static int CountBars(string text) => text.Split('|', Tidy).Length;

    /// <summary>The signs of a text in order, the text being repeated until it fills a number of bars.</summary>
    public static List<Sign> Read(string text, int bars)
    {
        string[] written = text.Split('|', Tidy);
        if (bars % written.Length != 0)
            throw new FormatException($"{written.Length} bars do not fit into {bars}: {text}");

        List<Sign> signs = [];
        for (int bar = 0; bar < bars; bar++)
        {
            string[] slots = written[bar % written.Length].Split((char[]?)null, Tidy);
            float length = 1f / slots.Length;
            for (int slot = 0; slot < slots.Length; slot++)
            {
                if (slots[slot] == "-")
                    signs[^1] = signs[^1] with { Length = signs[^1].Length + length };
                else
                    signs.Add(new Sign(slots[slot], bar + slot / (float)slots.Length, length));
            }
        }

        signs.RemoveAll(sign => sign.Text == ".");
        return signs;
    }

    /// <summary>A note, chord or stroke, with its start and length in bars.</summary>
    public readonly record struct Sign(string Text, float Start, float Length);
}
