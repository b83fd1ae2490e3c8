namespace Brindle.Content.Sounds;

/// <summary>The cries of the island's animals.</summary>
public static class Roars
{
    /// <summary>A dry reptile's bellow.</summary>
    public static readonly Throat Lizard = new(Seconds: 1.2f,
        Pitch: [90, 150, 140, 115, 75], Effort: [0, 0.9f, 1, 0.8f, 0.4f, 0],
        Mouth: 760, Rattle: 38, Roughness: 0.7f, Breath: 1.5f);

    /// <summary>A high yowl that falls away.</summary>
    public static readonly Throat Cat = new(Seconds: 1.05f,
        Pitch: [250, 430, 470, 400, 300, 210], Effort: [0, 0.7f, 1, 0.95f, 0.65f, 0.3f, 0],
        Mouth: 1080, Rattle: 46, Roughness: 0.5f, Breath: 0.9f);

    /// <summary>Two barks and a short howl.</summary>
    public static readonly Throat Dog = new(Seconds: 1.4f,
        Pitch: [170, 270, 160, 170, 290, 170, 160, 250, 320, 345, 350, 340, 315, 270, 220],
        Effort: [0, 1, 0.25f, 0, 1, 0.25f, 0, 0.7f, 0.85f, 0.8f, 0.7f, 0.6f, 0.45f, 0.25f, 0],
        Mouth: 720, Rattle: 31, Roughness: 0.32f, Breath: 0.55f);

    /// <summary>A huff and a long, hollow groan from deep in the chest.</summary>
    public static readonly Throat Bear = new(Seconds: 1.7f,
        Pitch: [70, 85, 70, 105, 118, 108, 92, 72, 55], Effort: [0, 0.6f, 0.15f, 0.85f, 1, 1, 0.85f, 0.6f, 0.3f, 0],
        Mouth: 440, Rattle: 17, Roughness: 0.6f, Breath: 0.7f);

    /// <summary>A sudden full roar that rattles down into a growl.</summary>
    public static readonly Throat Tiger = new(Seconds: 1.8f,
        Pitch: [120, 205, 190, 150, 105, 78, 62, 52], Effort: [0, 1, 1, 0.95f, 0.75f, 0.55f, 0.45f, 0.35f, 0.2f, 0],
        Mouth: 600, Rattle: 26, Roughness: 0.95f, Breath: 1.2f);

    /// <summary>A predator's warning, through closed teeth.</summary>
    public static readonly Throat Growl = new(Seconds: 1f,
        Pitch: [58, 70, 84, 60], Effort: [0, 0.55f, 0.65f, 0.8f, 0.4f, 0],
        Mouth: 520, Rattle: 22, Roughness: 1f, Breath: 0.8f);

    /// <summary>The cry in the thick of a fight.</summary>
    public static readonly Throat Snarl = new(Seconds: 0.55f,
        Pitch: [150, 230, 170, 210, 120], Effort: [0, 1, 0.5f, 0.9f, 0],
        Mouth: 860, Rattle: 41, Roughness: 0.9f, Breath: 1.3f);

    private const float Loudness = -14f;
    private const float EchoSeconds = 0.5f;

    /// <summary>A cry as it is heard across open country.</summary>
    public static AudioClip Clip(string name, Throat throat) => Track.OneShot(
        name, throat.Seconds + EchoSeconds, Loudness, track => track.Add(0f, throat.Sound()).InRoom(1.1f, 0.16f));
}
