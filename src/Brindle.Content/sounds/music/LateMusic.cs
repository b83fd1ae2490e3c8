/*
 * Writes out a looping piece of 36 bars, one section of four and four of eight, about 81.5 seconds
 * at this tempo. Each section's chord text sets its number of bars, and Notation repeats every
 * line's text to fill them, so a line's bar count must divide the section's or reading throws. The
 * texts become notes only when Score performs the piece.
 */
using static Brindle.Content.Sounds.Instruments;
using static Brindle.Content.Sounds.Section;

namespace Brindle.Content.Sounds;

/// <summary>A people on the move: the theme's call in D minor over hand drums, breaking through into F major.</summary>
public static class LateMusic
{
    private const string Call = """
        A4 - D5 E5 F5 - - -  | E5 - - D5 C5 - G4 - | Bb4 - D5 E5 F5 - G5 - | A5 - F5 - D5 - - - |
        A4 - D5 E5 F5 - A5 - | G5 - - F5 E5 - C5 - | D5 - F5 E5 D5 - Bb4 - | A4 - - - - - . .
        """;

    private const string Dance = """
        D5 D5 . F5 . A5 G5 F5 | G5 - . D5 . B4 D5 - | D5 D5 . F5 . A5 C6 A5 | B5 - G5 - D5 - . . |
        F5 F5 . D5 . F5 Bb5 A5 | G5 - . E5 . C5 E5 G5 | A5 - F5 D5 F5 - E5 D5 | E5 - - - G5 - . .
        """;

    /// <summary>
    /// Opens with the Call's rhythm a third higher: A4 D5 E5 F5 becomes C5 F5 G5 A5. In the last
    /// bar D5 falls to C#5 at the half bar, just where Asus gives way to A.
    /// </summary>
    private const string Dawn = """
        C5 - F5 G5 A5 - - -  | G5 - - F5 E5 - C5 - | D5 - F5 G5 A5 - C6 - | Bb5 - A5 - F5 - - - |
        C5 - F5 G5 A5 - C6 - | D6 - - C6 Bb5 - F5 - | G5 - Bb5 A5 G5 - D5 - | E5 - D5 - C#5 - - -
        """;

    /// <summary>
    /// Two chords in one bar get half each, so Asus starts at bar 7 and A at 7.5, and a figure
    /// changes chord midway.
    /// </summary>
    private const string CallChords = "Dm | C | Bb | Dm | Dm | C | Bb | Asus A";
    /// <summary>
    /// Lasts 3 + 3 + 2 eighths, the same grouping as the accents of Shaking.
    /// </summary>
    private const string Stride = "1 - - 1 - - 5 -";
    private const string Ostinato = "1 5 8 1 5 8 10 8";
    private const string Walking = "D . . t . . T . | D . . t . t S .";
    private const string Shaking = "K k k K k k K k";

    /// <summary>
    /// Four bars of sixteen slots, so it fits only sections whose length is a multiple of four.
    /// </summary>
    private const string Running = """
        D . . t S . t . D . d . S . t t | D . . t S . t . D . d . S . t . |
        D . . t S . t . D . d . S . t t | D . t t S . t t D . S s T t S s
        """;

    public static Score Score => new("Late", tempo: 106, beatsPerBar: 4, loudness: -20.5f,
        new Section("Dm | Dm | Bb | C",
            Arpeggio(Lute, Ostinato, level: 0.7f),
            BassLine(Stride),
            Rhythm(Walking),
            HeldChords(level: 0.8f)),
        new Section(CallChords,
            Melody(Horn, Call, octaves: -1, level: 1.2f),
            Arpeggio(Lute, Ostinato, level: 0.55f),
            BassLine(Stride),
            Rhythm(Walking),
            Rhythm(Shaking, level: 0.7f),
            HeldChords(level: 0.8f)),
        new Section("Dm | G | Dm | G | Bb | C | Dm | C",
            Melody(Kalimba, Dance),
            Arpeggio(Harp, "1 - 5 8 - 5 10 -"),
            BassLine("1 - - 1 . 5 8 5"),
            Rhythm(Running),
            Rhythm(Shaking),
            HeldChords(level: 0.7f)),
        new Section("F | C/E | Dm | Bb | F | Bb | Gm | Asus A",
            Melody(Flute, Dawn),
            Melody(Horn, Dawn, octaves: -1, level: 0.7f),
            Arpeggio(Harp, "1 5 8 10 12 10 8 5"),
            BassLine(Stride),
            Rhythm(Running),
            Rhythm(Shaking),
            HeldChords(level: 1.2f)),
        new Section(CallChords,
            Melody(Flute, Call),
            Arpeggio(Harp, "1 5 8 5 10 - 8 -"),
            BassLine("1"),
            Rhythm("D . . . . . t . | d . . t . . T t", level: 0.8f),
            HeldChords()));
}
