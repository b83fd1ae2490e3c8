namespace Brindle.Content.Sounds;

/// <summary>A triad over a bass note, each as semitones above C.</summary>
public readonly record struct Chord(int Root, int Third, int Fifth, int Bass)
{
    /// <summary>Reads a symbol such as "D", "Bm", "Asus" or "A/C#".</summary>
    public static Chord Parse(string symbol)
    {
        string[] halves = symbol.Split('/');
        int root = Pitch.ParseName(halves[0], out string quality);
        int third = quality switch
        {
            "m" => 3,
            "" => 4,
            "sus" => 5,
            _ => throw new FormatException($"'{symbol}' is not a chord."),
        };
        return new Chord(root, root + third, root + 7, Pitch.ParseName(halves[^1], out _));
    }

    /// <summary>The pitch of a degree (1, 3, 5, 8, 10, 12, 15), with the root at or above a given pitch.</summary>
    public int Degree(int degree, int lowest)
    {
        const int DegreesPerOctave = 7;
        int tone = ((degree - 1) % DegreesPerOctave + 1) switch
        {
            1 => Root,
            3 => Third,
            5 => Fifth,
            _ => throw new FormatException($"A triad has no degree {degree}."),
        };
        return Pitch.AtOrAbove(lowest, Root) + tone - Root + (degree - 1) / DegreesPerOctave * Pitch.Octave;
    }
}
