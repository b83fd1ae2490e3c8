/*
 * Checks how effects, music and background ambience start, mix, replace one another and stop, on
 * simulated frames instead of real time. The constructor loads the sound table, which has to be
 * there before a test dispatches an event. Clips load asynchronously, so a test dispatches, runs a
 * few frames and then reads the scene's audio sources through Sources and Playing.
 * StartMatchSounds gives several tests the same mix of three sounds.
 */
using Brindle.Content.Sounds;

namespace Brindle.Tests.Game.Audio;

public sealed class AudioDispatcherTests : IDisposable
{
    private readonly HeadlessHost m_Host = new([() => { }]);

    public AudioDispatcherTests()
    {
        var label = new AssetLabel("audio", [new AssetReference<AudioEventData>("audio", SoundTable.Create)]);
        m_Host.RunFrames();
        m_Host.Await(UniqueAssetData.Default.LoadData(label));
    }

    private static List<AudioSource> Sources => [.. Scenes.FindAll<AudioSource>(includeInactive: true)];

    /// <summary>
    /// Sorted names make the result independent of the order in which sources are found; a clip
    /// playing twice would be listed twice.
    /// </summary>
    private static string Playing =>
        string.Join(", ", Sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name).Order());

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AnEffectSoundsOnlyWhileRegisteredAndReusesItsPlayer()
    {
        m_Host.TakeOverAwaits();
        AudioDispatcher.RegisterAndDispatch(AudioEvent.Fighting);
        AudioDispatcher.Dispatch(AudioEvent.Fighting);
        // Still silent, as the clip has not finished loading. Once it has, the two dispatches give
        // one Fight, not two.
        Assert.Equal("", Playing);
        m_Host.RunFrames(3);
        Assert.Equal("Fight", Playing);

        m_Host.RunSeconds(2f);
        AudioDispatcher.RegisterAndDispatch(AudioEvent.Fighting);
        AudioDispatcher.Unregister(AudioEvent.Fighting);
        AudioDispatcher.Dispatch(AudioEvent.Fighting);
        // No frame has run since the dispatch, so a clip loaded earlier sounds at once, and
        // unregistering does not cut it off.
        Assert.Equal("Fight", Playing);
        Assert.Equal(3, Sources.Count);
        Assert.All(Sources, source => Assert.Null(source.Clip?.Samples));
    }

    [Fact]
    public void EachKindFollowsItsOwnVolumeWhileItPlays()
    {
        GameSettings.SoundEffectVolume = 75;
        StartMatchSounds();
        Assert.Equal([1f, 1f, 0.75f], Volumes());

        (GameSettings.SoundEffectVolume, GameSettings.MusicVolume) = (20, 0);
        EventBuffer.Dispatch<SoundEffectVolumeChangedEvent>();
        // Ordered by clip name, the effect comes last. Music is still at 1 although its setting is
        // 0, because it changes only on its own event.
        Assert.Equal([1f, 1f, 0.2f], Volumes());
        EventBuffer.Dispatch<MusicVolumeChangedEvent>();
        Assert.Equal([0f, 0f, 0.2f], Volumes());
        Assert.Equal("Ambience, Early, Fight", Playing);

        static float[] Volumes() => [.. Sources.OrderBy(source => source.Clip!.Name).Select(source => source.Volume)];
    }

    [Fact]
    public void MusicReplacesMusicAndStoppingSparesEffectsButNotMusicStillLoading()
    {
        StartMatchSounds();
        AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.GameLate);
        m_Host.RunFrames(3);
        Assert.Equal("Ambience, Fight, Late", Playing);

        AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.GameWin);
        // GameWin is still loading here; a stop that looked only at playing sources would let it
        // start during the next frames.
        AudioDispatcher.StopAudio();
        m_Host.RunFrames(3);
        Assert.Equal("Fight", Playing);
    }

    [Fact]
    public void MatchAfterMatchLeavesNoPlayersBehind()
    {
        for (int match = 0; match < 3; match++)
        {
            StartMatchSounds();
            AudioDispatcher.RegisterAndDispatch(AudioEvent.ButtonTap);
            m_Host.RunSeconds(0.4f);
            ReusableAssets.Clear();
            Scenes.Load(0);
            AudioDispatcher.Dispatch(AudioEvent.ButtonTap);
            m_Host.RunFrames(2);
            // The tap dispatched after Clear is not heard, while the three match sounds survive
            // the scene load.
            Assert.Equal("Ambience, Early, Fight", Playing);
            m_Host.RunSeconds(1f);
            Assert.Equal(2, Sources.Count);
        }
    }

    [Fact]
    public void AClipThatFailsToLoadIsLoggedAndSilent()
    {
        AssetLoader.Substitute("sounds/Fighting", () => throw new IOException("broken"));
        StartMatchSounds();
        Assert.Equal("Ambience, Early", Playing);
        Assert.Single(m_Host.TakeErrors());
    }

    private void StartMatchSounds()
    {
        m_Host.TakeOverAwaits();
        // Ends what an earlier round left playing, so that repeated calls begin alike.
        AudioDispatcher.StopAudio();
        AudioDispatcher.InitializeAudio();
        AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.GameEarly);
        AudioDispatcher.RegisterAndDispatchAmbientBackground(AudioEvent.Ambient);
        AudioDispatcher.RegisterAndDispatch(AudioEvent.Fighting);
        m_Host.RunFrames(4);
    }
}
