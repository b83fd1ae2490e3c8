/*
 * Writes out a looping piece of three eight-bar sections, 72 seconds at three seconds a bar, that
 * gains lines as it goes. Melodies are fixed pitches and must be rewritten if the chords above
 * them change, while arpeggios, bass and held chords follow the progression by themselves.
 */
using static Brindle.Content.Sounds.Instruments;
using static Brindle.Content.Sounds.Section;

namespace Brindle.Content.Sounds;

/// <summary>The game's theme, in D major: a rising four-note call, its answer, and a flight above both.</summary>
public static class MenuMusic
{
    private const string Call = """
        A4 - D5 E5 F#5 - - -  | E5 - - D5 C#5 - A4 - | B4 - D5 E5 F#5 - A5 - | G5 - F#5 - D5 - - - |
        A4 - D5 E5 F#5 - A5 - | B5 - - A5 G5 - D5 -  | E5 - G5 F#5 E5 - D5 - | E5 - - - - - . .
        """;

    /// <summary>
    /// Starts like the Call but closes on D5 over a D chord, where the Call stops on E5 over A.
    /// </summary>
    private const string Answer = """
        A4 - D5 E5 F#5 - - G5 | A5 - - F#5 E5 - C#5 - | B4 - D5 E5 G5 - B5 -  | A5 - F#5 - D5 - - - |
        G5 - - F#5 E5 - B4 -  | F#5 - - E5 D5 - B4 -  | D5 - B4 D5 E5 - C#5 - | D5 - - - - - . .
        """;

    private const string Flight = """
        F#5 - B5 - - - A5 F#5 | G5 - - - D5 - E5 G5 | F#5 - A5 - - - F#5 D5 | E5 - - - - - C#5 E5 |
        F#5 - B5 - - C#6 D6 - | B5 - - A5 G5 - D5 - | E5 - F#5 G5 B5 - G5 - | E5 - D5 - C#5 - . .
        """;

    /// <summary>
    /// Two signs share each bar, so every note lasts a half note, 1.5 seconds here.
    /// </summary>
    private const string UnderFlight = "D4 F#4 | G4 B4 | A4 F#4 | E4 C#4 | D4 F#4 | G4 B4 | G4 E4 | D4 E4";

    /// <summary>
    /// The bell's lone "." keeps a silent bar in its pattern, since Notation drops blank ones; it
    /// therefore sounds on beats three and four of every second bar.
    /// </summary>
    public static Score Score => new("Menu", tempo: 80, beatsPerBar: 4, loudness: -21f,
        new Section("D | A/C# | Bm | G | D | G | Em | A",
            Melody(Kalimba, Call),
            Arpeggio(Harp, "1 5 8 5 10 - 8 -", level: 0.8f),
            BassLine("1", level: 0.8f),
            HeldChords(level: 0.8f)),
        new Section("D | F#m | G | D | Em | Bm | G A | D",
            Melody(Flute, Answer),
            Arpeggio(Harp, "1 5 8 10 8 5 8 5"),
            BassLine("1 - 1 -"),
            HeldChords()),
        new Section("Bm | G | D | A | Bm | G | Em | Asus A",
            Melody(Flute, Flight),
            Melody(Horn, UnderFlight, level: 0.4f),
            Arpeggio(Harp, "1 5 8 10 12 10 8 5"),
            Arpeggio(Bell, ". | . . 10 8", octaves: 2, level: 0.6f),
            BassLine("1 - - 1 5 - 1 -"),
            HeldChords(level: 1.1f)));
}
