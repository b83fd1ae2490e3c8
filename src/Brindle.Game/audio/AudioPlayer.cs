/*
 * Plays a clip through the AudioSource on its object and follows the matching volume setting until
 * it is disabled. Creation finds the source, retrieval from the pool activates the object, and
 * return silences and deactivates it. Play needs an active object, since a routine on an inactive
 * host never runs. A one-shot gives the player back once its clip's length has passed in game
 * time; a loop starts no such wait.
 */
namespace Brindle.Audio;

/// <summary>Plays one clip at the volume the player has set; after a one-shot it goes back to its pool.</summary>
public sealed class AudioPlayer : Component, IReusableAsset
{
    private readonly Action<IEvent?> m_OnVolumeChanged;
    private AudioSource audioSource = null!;
    private AudioType audioType;
    private Routine? waiting;

    public AudioPlayer() => m_OnVolumeChanged = OnVolumeChanged;

    public int ReusableHashCode { get; set; }

    /// <summary>Starts a clip in place of whatever this player was playing.</summary>
    public void Play(AudioClip clip, AudioType type, bool loop)
    {
        audioType = type;
        // The type has to be set by now, because the subscription and the volume are both chosen
        // by it.
        FollowVolumeSetting();
        SetVolumeFromSettings();
        (audioSource.Clip, audioSource.Loop) = (clip, loop);
        audioSource.Play();
        // The wait of an earlier one-shot would otherwise recycle the player in the middle of the
        // new clip.
        waiting?.Stop();
        waiting = loop ? null : StartRoutine(CWaitForAudio(clip.Length));
    }

    public void Stop() => audioSource.Stop();

    /// <summary>
    /// A setting of 50 gives a volume of 0.5.
    /// </summary>
    public void SetVolumeFromSettings() => audioSource.Volume = audioType switch
    {
        AudioType.SoundEffect => GameSettings.SoundEffectVolume / 100f,
        AudioType.Music => GameSettings.MusicVolume / 100f,
        _ => 0f,
    };

    public void AssetWasCreated()
    {
        audioSource = Object.Get<AudioSource>();
        Object.SurvivesLoads = true;
        Object.SetActive(false);
    }

    public void AssetDidReturnToPool()
    {
        Stop();
        Object.SetActive(false);
        audioSource.Loop = false;
    }

    public void AssetWasRetrievedFromPool() => Object.SetActive(true);

    // Players outlive their scene, so nothing else would ever end an idle one.
    public void AssetDispose() => Object.Destroy();

    protected override void OnDisable() => IgnoreVolumeSettings();

    private IEnumerator<Wait> CWaitForAudio(float duration)
    {
        yield return Wait.Seconds(duration);
        // Without a pool to go back to, the player is destroyed instead.
        if (ReusableAssets.Contains<AudioPlayer>())
            ReusableAssets.RecycleAsset(this);
        else
            Object.Destroy();
    }

    private void FollowVolumeSetting()
    {
        // Dropping both first leaves a single subscription when Play is called again or the type
        // changes.
        IgnoreVolumeSettings();
        if (audioType == AudioType.Music)
            EventBuffer.Register<MusicVolumeChangedEvent>(m_OnVolumeChanged);
        else
            EventBuffer.Register<SoundEffectVolumeChangedEvent>(m_OnVolumeChanged);
    }

    private void IgnoreVolumeSettings()
    {
        EventBuffer.Unregister<MusicVolumeChangedEvent>(m_OnVolumeChanged);
        EventBuffer.Unregister<SoundEffectVolumeChangedEvent>(m_OnVolumeChanged);
    }

    private void OnVolumeChanged(IEvent? change) => SetVolumeFromSettings();
}
