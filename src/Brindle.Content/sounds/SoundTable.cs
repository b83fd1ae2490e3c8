/*
 * Pairs sound events with functions that make their clips and packs the pairs into one
 * AudioEventData. Create walks the table and wraps each function, uncalled, in an asset reference
 * named after its event. The same data carries a template that builds audio players through
 * BuildPlayer.
 */
namespace Brindle.Content.Sounds;

/// <summary>The clip of every sound event.</summary>
public static class SoundTable
{
    /// <summary>
    /// The lambdas put off reading a score and rendering it until the entry's function is called;
    /// those for the roars also supply the name and throat that Roars.Clip needs.
    /// </summary>
    private static readonly (AudioEvent Event, Func<AudioClip> Make)[] s_Clips =
    [
        (AudioEvent.MainMenu, () => MenuMusic.Score.ToClip()),
        (AudioEvent.GameEarly, () => EarlyMusic.Score.ToClip()),
        (AudioEvent.GameLate, () => LateMusic.Score.ToClip()),
        (AudioEvent.GameWin, () => EndingMusic.Win.ToClip()),
        (AudioEvent.GameLose, () => EndingMusic.Loss.ToClip()),
        (AudioEvent.Ambient, Ambience.Clip),
        (AudioEvent.UpgradeBought, Effects.UpgradeBought),
        (AudioEvent.Evolution, Effects.Evolution),
        (AudioEvent.ButtonTap, Effects.ButtonTap),
        (AudioEvent.TerritorySelected, Effects.TerritorySelected),
        (AudioEvent.TerritoryConfirmation, Effects.TerritoryConfirmation),
        (AudioEvent.PredatorSpawn, Effects.PredatorSpawn),
        (AudioEvent.StateDangerous, Effects.StateDangerous),
        (AudioEvent.StateNoDangerous, Effects.StateNoDangerous),
        (AudioEvent.AlphaPurchased, Effects.AlphaPurchased),
        (AudioEvent.AlphaPlaced, Effects.AlphaPlaced),
        (AudioEvent.AlphaMoved, Effects.AlphaMoved),
        (AudioEvent.Fighting, Effects.Fighting),
        (AudioEvent.Roar, () => Roars.Clip("Lizard roar", Roars.Lizard)),
        (AudioEvent.RoarCat, () => Roars.Clip("Cat roar", Roars.Cat)),
        (AudioEvent.RoarDog, () => Roars.Clip("Dog roar", Roars.Dog)),
        (AudioEvent.RoarBear, () => Roars.Clip("Bear roar", Roars.Bear)),
        (AudioEvent.RoarTiger, () => Roars.Clip("Tiger roar", Roars.Tiger)),
    ];

    public static AudioEventData Create()
    {
        var clips = new AudioEventDataDictionary();
        // The event's own name ends the asset's name, as in sounds/Roar, so renaming an event
        // renames its asset too.
        foreach ((AudioEvent audioEvent, Func<AudioClip> make) in s_Clips)
            clips.Add(audioEvent, new AssetReference<AudioClip>($"sounds/{audioEvent}", make));
        return new AudioEventData { data = clips, audioPlayerPrefab = new Template<AudioPlayer>(BuildPlayer) };
    }

    /// <summary>
    /// The source goes on first, so it is already on the object when the player is added.
    /// </summary>
    private static AudioPlayer BuildPlayer(Transform? parent)
    {
        var player = new SceneObject("Audio player", parent);
        player.Add<AudioSource>();
        return player.Add<AudioPlayer>();
    }
}
