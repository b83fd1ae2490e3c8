/*
 * Holds the music for a won and a lost match, each as a long section with the main tune and a
 * shorter one that winds down. Win has 14 bars of four beats, 56 in all; Loss has 10 bars of
 * three, 30 in all. Both scores are built anew at each read from the tunes below, whose bars must
 * match the chords listed beside them.
 */
using static Brindle.Content.Sounds.Instruments;
using static Brindle.Content.Sounds.Section;

namespace Brindle.Content.Sounds;

/// <summary>The two ways a match ends. Each comes to rest before it repeats, as the player may linger.</summary>
public static class EndingMusic
{
    /// <summary>
    /// Eight symbols fill most bars, half a beat each. Bar four turns on its fifth symbol, A5,
    /// where Em gives way to A. Horn and flute both play this tune, the horn an octave lower, so an
    /// edit changes both.
    /// </summary>
    private const string Fanfare = """
        A4 - D5 E5 F#5 - A5 - | B5 - - A5 G5 - B5 - | A5 - F#5 A5 D6 - A5 - | B5 - C#6 B5 A5 - E5 - |
        F5 - Bb5 - D6 - - -   | G5 - C6 - E6 - - -  | D6                    | - - . .
        """;

    /// <summary>
    /// It opens with the fanfare's rise from A4 to D5 and E5, but F5 replaces F#5 to make it minor.
    /// In bar seven C#5 waits for the third beat, when Asus, which holds D, resolves to A, whose
    /// third is C#.
    /// </summary>
    private const string Lament = """
        A4 - D5 E5 F5 - | D5 - - - Bb4 - | Bb4 - D5 - G5 - | E5 - - - C#5 - |
        F5 - - E5 D5 -  | D5 - - C5 Bb4 - | A4 - - - C#5 - | D5 - - - - -
        """;

    /// <summary>The theme's call in triumph, climbing home by whole steps.</summary>
    public static Score Win => new("Win", tempo: 112, beatsPerBar: 4, loudness: -18f,
        new Section("D | G | D | Em A | Bb | C | D | D",
            Melody(Horn, Fanfare, octaves: -1, level: 1.2f),
            Melody(Flute, Fanfare, level: 0.7f),
            Arpeggio(Harp, "1 5 8 10 12 10 8 5"),
            Arpeggio(Bell, "8 | . | 8 | . | 8 | 8 | 1 3 5 8 10 12 15 - | .", octaves: 2),
            BassLine("1 - - 1 5 - 1 -"),
            Rhythm("""
                D . t t S . t . | D . t t S . t t | D . t t S . t . | D . t t S s T t |
                D . . . D . t t | D . t t T t S S | D | .
                """),
            HeldChords(level: 1.3f)),
        new Section("G | D/F# | Em | D | G | Asus A",
            Melody(Kalimba, "D5 - G5 A5 B5 - - - | A5 - F#5 D5 | E5 - G5 B4 | D5 | B4 D5 G5 - | E5 - . .", level: 0.7f),
            Arpeggio(Harp, "1 5 8 5 10 - 8 -", level: 0.8f),
            BassLine("1", level: 0.7f),
            HeldChords()));

    /// <summary>The same call in the minor, slow and sinking.</summary>
    public static Score Loss => new("Loss", tempo: 62, beatsPerBar: 3, loudness: -21f,
        new Section("Dm | Bb | Gm | A | Dm | Gm | Asus - A | Dm",
            Melody(Flute, Lament),
            Arpeggio(Harp, "1 5 10", level: 0.9f),
            BassLine("1"),
            Rhythm("D | . | . | .", level: 0.7f),
            HeldChords(level: 1.1f)),
        new Section("Bb/D | Dm",
            Arpeggio(Harp, "10 8 5 | 1", level: 0.6f),
            HeldChords(level: 0.6f)));
}
