/*
 * Writes the early match music as text: melodies by note name, accompaniment by chord degree,
 * harmony by chord symbol. Score joins these into six sections of eight bars, 144 beats in all,
 * and builds a new score at each read. A tune must keep as many bars as the chords it is played
 * over, since the two are written apart.
 */
using static Brindle.Content.Sounds.Instruments;
using static Brindle.Content.Sounds.Section;

namespace Brindle.Content.Sounds;

/// <summary>The young island: an unhurried waltz in G major that leaves room to think.</summary>
public static class EarlyMusic
{
    /// <summary>
    /// Six symbols fill each bar of three beats, half a beat apiece. It stops on F#5, the third of
    /// D, which leaves the tune open for the next section.
    /// </summary>
    private const string Wandering = """
        D5 - G5 A5 B5 - | A5 - - - F#5 - | G5 - E5 - B4 - | E5 - - - . . |
        D5 - G5 A5 B5 - | C6 - B5 - G5 - | A5 - - G5 E5 - | F#5 - - - . .
        """;

    /// <summary>
    /// Two sections play this over HomecomingChords. In bar seven F#5 falls on the third beat, just
    /// where Am gives way to D, so tune and chords must move together.
    /// </summary>
    private const string Homecoming = """
        D5 - G5 A5 B5 - | D6 - - B5 F#5 - | E5 - G5 A5 C6 - | B5 - - - G5 - |
        A5 - - G5 E5 -  | G5 - - E5 B4 -  | E5 - A5 - F#5 - | G5 - - - - -
        """;

    /// <summary>
    /// The F5 in bar seven leaves the G major scale to match the F chord beneath it.
    /// </summary>
    private const string Shade = """
        B4 - E5 F#5 G5 - | E5 - - - C5 -  | D5 - B4 - G4 - | A4 - - - . . |
        B4 - E5 F#5 G5 - | A5 - G5 - E5 - | F5 - - E5 C5 - | D5 - - - - -
        """;

    private const string Stream = """
        G4 C5 E5 - D5 C5 | D5 - B4 - G4 - | A4 C5 E5 - D5 C5 | B4 - - - . . |
        G4 C5 E5 - G5 E5 | D5 - G5 - B4 - | C5 - E5 D5 C5 B4 | A4 - - - . .
        """;

    /// <summary>
    /// A slash changes only the bass: D/F# keeps D as its root, so the bass can step down G, F#, E.
    /// </summary>
    private const string WanderingChords = "G | D/F# | Em | C | G | C | Am | D";
    private const string HomecomingChords = "G | Bm | C | G | Am | Em | Am - D | G";
    /// <summary>
    /// Counted as in Chord.Degree, 8 and 10 are the root and third an octave up: over G this gives
    /// G D G D B D.
    /// </summary>
    private const string Ripple = "1 5 8 5 10 5";

    public static Score Score => new("Early", tempo: 92, beatsPerBar: 3, loudness: -22f,
        new Section("G | C/G | G | C/G | Em | C | Dsus | D",
            Arpeggio(Harp, "1 5 8 - 10 -"),
            Arpeggio(Bell, ". | . 12 10 | 8 | .", octaves: 1, level: 0.7f),
            BassLine("1", level: 0.7f),
            HeldChords(level: 0.8f)),
        new Section(WanderingChords,
            Melody(Kalimba, Wandering, level: 0.85f),
            Arpeggio(Harp, Ripple, level: 0.8f),
            BassLine("1", level: 0.8f),
            HeldChords(level: 0.7f)),
        new Section(HomecomingChords,
            Melody(Flute, Homecoming, level: 0.85f),
            Arpeggio(Harp, Ripple),
            BassLine("1"),
            HeldChords()),
        new Section("Em | C | G | D | Em | Am | F | D",
            Melody(Flute, Shade),
            Arpeggio(Lute, "1 - 5 8 10 -", level: 0.6f),
            BassLine("1"),
            HeldChords(level: 1.1f)),
        new Section("C | G/B | Am | Em | C | G | Am | D",
            Melody(Lute, Stream),
            Arpeggio(Harp, ". 10 8", level: 0.8f),
            BassLine("1 - 5", level: 0.9f),
            Rhythm(". . K k K .", level: 0.5f),
            HeldChords(level: 0.6f)),
        new Section(HomecomingChords,
            Melody(Kalimba, Homecoming, level: 0.7f),
            Melody(Flute, "B4 | D5 | E5 | D5 | C5 | B4 | C5 - A4 | B4", level: 0.6f),
            Arpeggio(Harp, Ripple),
            BassLine("1 - 5"),
            Rhythm("k . K k K .", level: 0.5f),
            HeldChords()));
}
