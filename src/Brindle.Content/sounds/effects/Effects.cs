using static Brindle.Content.Sounds.Instruments;

namespace Brindle.Content.Sounds;

/// <summary>The short sounds. Those with a pitch keep to notes that all the music shares: D, E, G and A.</summary>
public static class Effects
{
    /// <summary>A fingertip on hollow wood.</summary>
    public static AudioClip ButtonTap() => Track.OneShot("Button tap", 0.14f, -25f, track => track
        .Add(0f, Wood(880f))
        .Add(0f, Signal.Thump(420f, 290f, 0.014f), 0.5f));

    /// <summary>A round drop, rising like a question.</summary>
    public static AudioClip TerritorySelected() => Track.OneShot("Territory selected", 0.35f, -20f, track => track
        .Add(0f, Signal.Thump(300f, 587f, 0.045f))
        .Add(0f, Rustle(0.12f), 0.2f)
        .InRoom(0.4f, 0.15f));

    /// <summary>A drum and the first notes of the theme: the story starts here.</summary>
    public static AudioClip TerritoryConfirmation() => Track.OneShot("Territory confirmed", 1.8f, -15f, track => track
        .Add(0f, Drums.Deep())
        .Run(0f, 0.09f, Harp, "D4 A4 D5 E5 A5", 0.6f)
        .Add(0.36f, Bell.Play("D6"), 0.3f)
        .InRoom(1.4f, 0.25f));

    /// <summary>Three quick bright notes and a sparkle.</summary>
    public static AudioClip UpgradeBought() => Track.OneShot("Upgrade bought", 1.1f, -16f, track => track
        .Run(0f, 0.065f, Kalimba, "D5 A5 D6")
        .Add(0.19f, Bell.Play("A6"), 0.3f, pan: 0.3f)
        .Add(0f, Signal.Rush(0.4f, [2000f, 8000f], [0f, 1f, 0.3f, 0f], sharpness: 3f), 0.25f)
        .InRoom(0.9f, 0.2f));

    /// <summary>A gathering sweep of the harp that opens into a chord.</summary>
    public static AudioClip Evolution() => Track.OneShot("Evolution", 3.8f, -13f, track => track
        .Add(0f, Signal.Rush(1.1f, [300f, 900f, 5000f], [0f, 0.2f, 0.5f, 1f, 0f], sharpness: 2f), 0.9f)
        .Run(0f, 0.075f, Harp, "D3 A3 D4 E4 G4 A4 D5 E5 G5 A5 D6 E6", 0.4f)
        .Add(0.95f, Drums.Deep(), 1.3f)
        .Run(0.95f, 0f, Horn, "D3 A3 D4 A4", 0.4f, held: 1.3f)
        .Run(0.8f, 0f, Pad, "D4 A4 E5", 0.15f, held: 1.6f)
        .Run(0.95f, 0.16f, Bell, "D6 A6 E6 D7", 0.28f)
        .InRoom(2.2f, 0.3f));

    /// <summary>Something heavy parts the undergrowth and growls.</summary>
    public static AudioClip PredatorSpawn() => Track.OneShot("Predator appears", 1.6f, -16f, track => track
        .Add(0f, Rustle(0.35f), 0.5f, pan: -0.3f)
        .Add(0.05f, Signal.Thump(110f, 55f, 0.13f), 0.7f)
        .Add(0.15f, Roars.Growl.Sound())
        .InRoom(1.2f, 0.22f));

    /// <summary>A heartbeat under two horns that sink by a semitone.</summary>
    public static AudioClip StateDangerous() => Track.OneShot("Danger", 1.5f, -16f, track => track
        .Add(0f, Drums.Deep())
        .Add(0.24f, Drums.Deep(), 0.8f)
        .Run(0f, 0f, Horn, "Eb3 Bb3 Eb4", 0.5f, held: 0.22f)
        .Run(0.24f, 0f, Horn, "D3 A3 D4", 0.5f, held: 0.55f)
        .InRoom(1.2f, 0.25f));

    /// <summary>A breath let out: two rising notes of the flute.</summary>
    public static AudioClip StateNoDangerous() => Track.OneShot("Danger over", 1.4f, -17f, track => track
        .Add(0f, Flute.Play("D5", 0.16f), 0.7f)
        .Add(0.15f, Flute.Play("G5", 0.45f), 0.7f)
        .Run(0.15f, 0.04f, Harp, "G3 D4 A4 D5", 0.35f)
        .InRoom(1.3f, 0.28f));

    /// <summary>A roll of the drums and a short call to arms.</summary>
    public static AudioClip AlphaPurchased() => Track.OneShot("Alpha bought", 0.95f, -16f, track => track
        .Add(0f, Drums.Tone(), 0.7f, pan: -0.2f)
        .Add(0.07f, Drums.Tone(), 0.6f, pan: 0.2f)
        .Add(0.14f, Drums.Slap())
        .Add(0f, Horn.Play("A3", 0.12f), 0.7f)
        .Run(0.14f, 0f, Horn, "D4 A4", 0.55f, held: 0.28f)
        .InRoom(0.8f, 0.2f));

    /// <summary>A heavy piece set down on the board.</summary>
    public static AudioClip AlphaPlaced() => Track.OneShot("Alpha placed", 0.6f, -16f, track => track
        .Add(0f, Signal.Thump(210f, 98f, 0.07f))
        .Add(0f, Wood(392f), 0.8f)
        .Add(0.075f, Wood(440f), 0.25f)
        .Add(0.02f, Rustle(0.25f), 0.35f)
        .InRoom(0.5f, 0.15f));

    /// <summary>A swish and four running paws.</summary>
    public static AudioClip AlphaMoved() => Track.OneShot("Alpha moved", 0.65f, -19f, track => track
        .Add(0f, Signal.Rush(0.4f, [500f, 1900f, 800f], [0f, 1f, 0.4f, 0f], sharpness: 1.6f), 1.6f)
        .Add(0.06f, Paw(170f), 0.6f, pan: -0.4f)
        .Add(0.15f, Paw(195f), 0.5f, pan: -0.15f)
        .Add(0.28f, Paw(175f), 0.6f, pan: 0.15f)
        .Add(0.37f, Paw(205f), 0.7f, pan: 0.4f)
        .InRoom(0.4f, 0.1f));

    /// <summary>A snarl, two swipes and the blows that follow them.</summary>
    public static AudioClip Fighting() => Track.OneShot("Fight", 1f, -17f, track => track
        .Add(0f, Swipe(), 1.5f, pan: -0.4f)
        .Add(0.11f, Blow(150f), pan: -0.15f)
        .Add(0.12f, Roars.Snarl.Sound(), 0.7f)
        .Add(0.3f, Swipe(), 1.5f, pan: 0.4f)
        .Add(0.41f, Blow(120f), 1.1f, pan: 0.15f)
        .InRoom(0.6f, 0.15f));

    /// <summary>Plays notes a step of some seconds apart, from left to right; a step of 0 makes a chord.</summary>
    private static Track Run(
        this Track track, float at, float step, Instrument voice, string notes, float level = 1f, float held = 0.5f)
    {
        string[] names = notes.Split(' ');
        for (int i = 0; i < names.Length; i++)
            track.Add(at + i * step, voice.Play(names[i], held), level, pan: 0.7f * i / (names.Length - 1) - 0.35f);
        return track;
    }

    private static float[] Wood(float hertz) =>
        Signal.Struck(hertz, (1f, 1f, 0.018f), (2.3f, 0.4f, 0.009f), (3.9f, 0.2f, 0.005f));

    private static float[] Rustle(float seconds) =>
        Signal.Rush(seconds, [3200f, 2000f], [0f, 1f, 0.3f, 0.8f, 0.2f, 0.45f, 0.1f, 0f]);

    private static float[] Paw(float hertz) =>
        Signal.Layer((Signal.Thump(hertz, 0.6f * hertz, 0.025f), 1f), (Rustle(0.05f), 0.3f));

    private static float[] Swipe() => Signal.Rush(0.14f, [900f, 3600f], [0f, 0.5f, 1f, 0f], sharpness: 2f);

    private static float[] Blow(float hertz) =>
        Signal.Layer((Signal.Thump(1.6f * hertz, 0.6f * hertz, 0.055f), 1f), (Drums.Slap(), 0.6f));
}
