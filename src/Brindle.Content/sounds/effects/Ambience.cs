namespace Brindle.Content.Sounds;

/// <summary>The island itself: surf, wind and birds, in swells and calls that overlap the loop's seam.</summary>
public static class Ambience
{
    private const float Seconds = 67f;
    private const float Loudness = -31f;
    private const int Waves = 9;
    private const int Gusts = 6;
    private const int Songs = 15;

    private static readonly Bird[] s_Birds =
    [
        new(Pitch: [3100, 4300, 3900], NoteSeconds: 0.07f, Gap: 0.06f, Notes: 4, Drift: 1.02f),
        new(Pitch: [2500, 2900, 2850, 2200], NoteSeconds: 0.3f, Gap: 0.14f, Notes: 2, Drift: 0.89f),
        new(Pitch: [4700, 3700], NoteSeconds: 0.035f, Gap: 0.025f, Notes: 12, Drift: 0.99f),
        new(Pitch: [2700, 3500, 2600, 3700, 3000], NoteSeconds: 0.2f, Gap: 0.08f, Notes: 3, Drift: 1.06f),
        new(Pitch: [1250, 1750, 1600, 1300], NoteSeconds: 0.33f, Gap: 0.17f, Notes: 3, Drift: 0.97f),
    ];

    public static AudioClip Clip() => Track.Loop("Ambience", Seconds, Loudness, track =>
    {
        var dice = new Noise(7);
        AddBirds(track, dice);
        track.InRoom(1.6f, 0.3f);
        AddSurf(track, dice);
        AddWind(track, dice);
    });

    // Each side of a wave has noise of its own, which makes it wide; it breaks on one side first.
    private static void AddSurf(Track track, Noise dice)
    {
        for (int wave = 0; wave < Waves; wave++)
        {
            float at = Scatter(wave, Waves, dice), level = dice.Between(0.6f, 1f), side = wave % 2 == 0 ? 0.7f : -0.7f;
            float seconds = dice.Between(9f, 11f);
            track.Add(at, Wave(seconds, seed: 2 * wave), level, side);
            track.Add(at + 0.4f, Wave(seconds, seed: 2 * wave + 1), 0.8f * level, -side);
        }
    }

    private static float[] Wave(float seconds, int seed) => Signal.Rush(
        seconds, [180, 300, 750, 1200, 1700, 2100, 2400], [0, 0.45f, 1, 0.5f, 0.22f, 0.08f, 0], sharpness: 0.5f, seed);

    private static void AddWind(Track track, Noise dice)
    {
        for (int gust = 0; gust < Gusts; gust++)
        {
            float[] hertz = [.. Enumerable.Range(0, 7).Select(_ => dice.Between(260f, 620f))];
            float[] sound = Signal.Rush(19f, hertz, [0, 0.7f, 1, 0.6f, 0.8f, 0], sharpness: 3.5f, seed: 100 + gust);
            track.Add(Scatter(gust, Gusts, dice), sound, 1.1f, dice.Between(-0.6f, 0.6f));
        }
    }

    private static void AddBirds(Track track, Noise dice)
    {
        for (int song = 0; song < Songs; song++)
        {
            Bird bird = s_Birds[song % s_Birds.Length];
            float at = Scatter(song, Songs, dice), key = dice.Between(0.92f, 1.08f);
            float level = dice.Between(0.07f, 0.16f), pan = dice.Between(-0.85f, 0.85f);
            for (int note = 0; note < bird.Notes; note++, key *= bird.Drift)
                track.Add(at + note * (bird.NoteSeconds + bird.Gap), bird.Chirp(key), level, pan);
        }
    }

    /// <summary>A time for one of several events, spread over the loop but never evenly.</summary>
    private static float Scatter(int index, int count, Noise dice) =>
        (index + dice.Between(0f, 0.5f)) * Seconds / count;

    /// <param name="Pitch">The contour of one note, in hertz.</param>
    /// <param name="Drift">What each note's pitch is of the one before.</param>
    private sealed record Bird(float[] Pitch, float NoteSeconds, float Gap, int Notes, float Drift)
    {
        public float[] Chirp(float key)
        {
            var whistle = new Oscillator(1f, 0.08f);
            return Signal.Of(NoteSeconds, time =>
            {
                float along = time / NoteSeconds;
                return whistle.Next(key * Signal.Contour(Pitch, along)) * MathF.Sin(MathF.PI * along);
            });
        }
    }
}
