namespace Brindle.Content.Sounds;

/// <summary>Pitches as semitone numbers, on which middle C ("C4") is 60.</summary>
public static class Pitch
{
    public const int Octave = 12;

    private const string Keyboard = "C D EF G A B";
    private const int ConcertA = 69;

    public static float Hertz(int pitch) => 440f * MathF.Pow(2f, (pitch - ConcertA) / (float)Octave);

    /// <summary>Reads a note such as "D5", "F#4" or "Bb3".</summary>
    public static int Parse(string note)
    {
        int semitone = ParseName(note, out string octave);
        return semitone + Octave * (int.Parse(octave) + 1);
    }

    /// <summary>Reads the letter and accidental that a text starts with, as semitones above C.</summary>
    public static int ParseName(string text, out string rest)
    {
        int natural = Keyboard.IndexOf(text[0]);
        if (natural < 0)
            throw new FormatException($"'{text}' does not start with the name of a note.");
        int accidental = text[1..] switch
        {
            ['#', ..] => 1,
            ['b', ..] => -1,
            _ => 0,
        };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }

    /// <summary>The same note in the octave that starts at a given pitch.</summary>
    public static int AtOrAbove(int lowest, int pitch) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
