namespace Brindle.Audio;

/// <summary>The way to all sound: register an event to load its clip, play it, and unregister it when done.</summary>
public static class AudioDispatcher
{
    private static readonly Dictionary<AudioEvent, AudioClip> audioClips = [];
    private static AudioEventData? audioEventData;
    private static AudioPlayer? ambientPlayer;
    private static AudioPlayer? ambientPlayerBackground;
    private static bool initialized;
    private static int s_Stops;

    static AudioDispatcher() => ProcessState.OnReset(() =>
    {
        audioClips.Clear();
        (audioEventData, ambientPlayer, ambientPlayerBackground, initialized, s_Stops) = (null, null, null, false, 0);
    });

    /// <summary>Starts loading an event's clip, unless it is loaded already.</summary>
    public static void Register(AudioEvent audioEvent) => RegisterAsync(audioEvent, then: null).Forget();

    /// <summary>Plays an effect as soon as its clip is loaded.</summary>
    public static void RegisterAndDispatch(AudioEvent audioEvent) => RegisterAsync(audioEvent, Dispatch).Forget();

    /// <summary>Starts music as soon as its clip is loaded, unless the audio is stopped first.</summary>
    public static void RegisterAndDispatchAmbient(AudioEvent audioEvent) =>
        RegisterAsync(audioEvent, UnlessStoppedMeanwhile(DispatchAmbient)).Forget();

    /// <summary>Starts ambience as soon as its clip is loaded, unless the audio is stopped first.</summary>
    public static void RegisterAndDispatchAmbientBackground(AudioEvent audioEvent) =>
        RegisterAsync(audioEvent, UnlessStoppedMeanwhile(DispatchAmbientBackground)).Forget();

    /// <summary>Lets an event's clip go; a sound that is playing plays on.</summary>
    public static void Unregister(AudioEvent audioEvent)
    {
        audioClips.Remove(audioEvent);
        if (audioEventData is not null)
            AssetLoader.Release(audioEventData.data[audioEvent]);
    }

    /// <summary>Plays a registered clip once, as an effect; an event whose clip is not loaded is silent.</summary>
    public static void Dispatch(AudioEvent audioEvent)
    {
        if (audioClips.TryGetValue(audioEvent, out AudioClip? clip))
            TakePlayer()?.Play(clip, AudioType.SoundEffect, loop: false);
    }

    /// <summary>Loops a registered clip as the music, in place of the music before it.</summary>
    public static void DispatchAmbient(AudioEvent audioEvent) => Loop(ambientPlayer, audioEvent);

    /// <summary>Loops a registered clip beside the music.</summary>
    public static void DispatchAmbientBackground(AudioEvent audioEvent) => Loop(ambientPlayerBackground, audioEvent);

    /// <summary>Stops the music and the ambience; effects play out.</summary>
    public static void StopAudio()
    {
        s_Stops++;
        ambientPlayer.OrNull()?.Stop();
        ambientPlayerBackground.OrNull()?.Stop();
    }

    /// <summary>Has the next registration set up the pool and the music players afresh.</summary>
    public static void InitializeAudio() => initialized = false;

    private static async Task RegisterAsync(AudioEvent audioEvent, Action<AudioEvent>? then)
    {
        if (!initialized)
            Initialize();
        if (!audioClips.ContainsKey(audioEvent))
            await LoadAsync(audioEvent, audioEventData!.data[audioEvent]);
        then?.Invoke(audioEvent);
    }

    private static async Task LoadAsync(AudioEvent audioEvent, AssetReference<AudioClip> reference)
    {
        AudioClip clip = await AssetLoader.LoadAsync(reference);
        clip.Preload();

        // However many registrations overlapped, one hold remains for the one release.
        if (!audioClips.TryAdd(audioEvent, clip))
            AssetLoader.Release(reference);
    }

    private static void Initialize()
    {
        audioEventData = UniqueAssetData.Default.GetAsset<AudioEventData>()
            ?? throw new InvalidOperationException("A sound was registered before the table of clips was loaded.");
        ReusableAssets.RegisterUniqueAsset(audioEventData.audioPlayerPrefab, 1);
        ambientPlayer.OrNull()?.Object.Destroy();
        ambientPlayerBackground.OrNull()?.Object.Destroy();
        ambientPlayer = TakePlayer();
        ambientPlayerBackground = TakePlayer();
        initialized = true;
    }

    private static AudioPlayer? TakePlayer() => ReusableAssets.GetAsset<AudioPlayer>();

    private static void Loop(AudioPlayer? player, AudioEvent audioEvent)
    {
        if (audioClips.TryGetValue(audioEvent, out AudioClip? clip))
            player.OrNull()?.Play(clip, AudioType.Music, loop: true);
    }

    private static Action<AudioEvent> UnlessStoppedMeanwhile(Action<AudioEvent> play)
    {
        int stops = s_Stops;
        return audioEvent =>
        {
            if (stops == s_Stops)
                play(audioEvent);
        };
    }
}
