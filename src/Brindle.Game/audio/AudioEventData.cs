namespace Brindle.Audio;

/// <summary>The clip of each sound event, and the player that plays them.</summary>
public sealed class AudioEventData
{
    public required AudioEventDataDictionary data;
    public required Template<AudioPlayer> audioPlayerPrefab;
}

public sealed class AudioEventDataDictionary : Dictionary<AudioEvent, AssetReference<AudioClip>>;
