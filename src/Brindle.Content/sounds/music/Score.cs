namespace Brindle.Content.Sounds;

/// <summary>A piece of music: sections played one after another, the last leading back to the first.</summary>
/// <param name="tempo">In beats a minute.</param>
/// <param name="loudness">Of the loudest moment, in decibels below full scale.</param>
public sealed class Score(string name, float tempo, int beatsPerBar, float loudness, params Section[] sections)
{
    private const float HallSeconds = 2.6f;
    private const float HallLevel = 0.3f;

    // No player is a machine: each note comes a little early or late, and a little softer or louder.
    private const float TimingSpread = 0.006f;
    private const float LevelSpread = 0.1f;
    private const float OffbeatLevel = 0.85f;

    /// <summary>How far an octave moves a note across the stage, as on a harp or a choir's risers.</summary>
    private const float PanPerOctave = 0.2f;

    private float BarSeconds => beatsPerBar * 60f / tempo;

    public AudioClip ToClip() =>
        Track.Loop(name, sections.Sum(section => section.Bars) * BarSeconds, loudness, Perform);

    private void Perform(Track track)
    {
        var hand = new Noise(sections.Length);
        List<(Section.Note Note, float At, float Level)> played = [];
        int firstBar = 0;
        foreach (Section section in sections)
        {
            foreach (Section.Note note in section.Notes)
            {
                float at = (firstBar + note.Start) * BarSeconds + TimingSpread * hand.Next();
                played.Add((note, at, LevelOf(note) * (1f + LevelSpread * hand.Next())));
            }

            firstBar += section.Bars;
        }

        // Each sound is made once, laid down wherever it is played and let go, so that only one is held at a time.
        foreach (var same in played.GroupBy(play => (play.Note.Instrument, play.Note.Pitch, Frames(play.Note))))
        {
            Section.Note first = same.First().Note;
            float[] sound = first.Instrument.Play(first.Pitch, first.Length * BarSeconds);
            foreach ((Section.Note note, float at, float level) in same)
                track.Add(at, sound, level, PanOf(note));
        }

        track.InRoom(HallSeconds, HallLevel);
    }

    private int Frames(Section.Note note) => Signal.Frames(note.Length * BarSeconds);

    private float LevelOf(Section.Note note)
    {
        float beat = note.Start * beatsPerBar;
        bool onBeat = MathF.Abs(beat - MathF.Round(beat)) < 0.01f;
        return note.Level * note.Instrument.Level * (onBeat ? 1f : OffbeatLevel);
    }

    private static float PanOf(Section.Note note)
    {
        const int MiddleC = 60;
        float octaves = note.Pitch < MiddleC - Pitch.Octave ? 0f : (note.Pitch - MiddleC) / (float)Pitch.Octave;
        return Math.Clamp(note.Instrument.Pan + PanPerOctave * octaves, -1f, 1f);
    }
}
