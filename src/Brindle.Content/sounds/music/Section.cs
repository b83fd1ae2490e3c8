namespace Brindle.Content.Sounds;

/// <summary>A passage of a score: a chord progression and the lines that are played over it.</summary>
public sealed class Section(string chords, params Section.Line[] lines)
{
    private const int LowestBass = 38;
    private const int LowestArpeggio = 48;
    private const int LowestPad = 55;

    /// <summary>The notes that one player has in a section.</summary>
    public delegate IEnumerable<Note> Line(Section section);

    public int Bars => Notation.CountBars(chords);

    public IEnumerable<Note> Notes => lines.SelectMany(line => line(this));

    private List<Notation.Sign> Chords => Notation.Read(chords, Bars);

    /// <summary>Written notes, moved by some octaves.</summary>
    public static Line Melody(Instrument instrument, string notes, int octaves = 0, float level = 1f) =>
        Written(instrument, notes, level, (_, sign) => Pitch.Parse(sign.Text) + octaves * Pitch.Octave);

    /// <summary>A figure of chord degrees that follows the progression.</summary>
    public static Line Arpeggio(Instrument instrument, string degrees, int octaves = 0, float level = 1f) =>
        Written(instrument, degrees, level, (section, sign) =>
            section.ChordAt(sign.Start).Degree(int.Parse(sign.Text), LowestArpeggio + octaves * Pitch.Octave));

    /// <summary>A figure of chord degrees, in which 1 stands for the chord's bass note.</summary>
    public static Line BassLine(string degrees, float level = 1f) =>
        Written(Instruments.Bass, degrees, level, (section, sign) => sign.Text == "1"
            ? Pitch.AtOrAbove(LowestBass, section.ChordAt(sign.Start).Bass)
            : section.ChordAt(sign.Start).Degree(int.Parse(sign.Text), LowestBass));

    /// <summary>Each chord held whole, within one octave so that every voice moves as little as it can.</summary>
    public static Line HeldChords(float level = 1f) => section =>
        from sign in section.Chords
        let chord = Chord.Parse(sign.Text)
        from tone in new[] { chord.Root, chord.Third, chord.Fifth }
        select new Note(Instruments.Pad, Pitch.AtOrAbove(LowestPad, tone), sign.Start, sign.Length, level);

    /// <summary>A pattern of <see cref="Drums"/> strokes; capitals are accented.</summary>
    public static Line Rhythm(string strokes, float level = 1f) => section =>
        from sign in Notation.Read(strokes, section.Bars)
        let accent = char.IsUpper(sign.Text[0]) ? 1f : 0.5f
        select new Note(Drums.ByLetter(char.ToLowerInvariant(sign.Text[0])), 0, sign.Start, 0f, level * accent);

    private static Line Written(
        Instrument instrument, string text, float level, Func<Section, Notation.Sign, int> pitch) => section =>
        from sign in Notation.Read(text, section.Bars)
        select new Note(instrument, pitch(section, sign), sign.Start, sign.Length, level);

    private Chord ChordAt(float bar) => Chord.Parse(Chords.FindLast(sign => sign.Start <= bar).Text);

    /// <summary>One note to play, with its start and length in bars.</summary>
    public readonly record struct Note(Instrument Instrument, int Pitch, float Start, float Length, float Level);
}
