/*
 * Works through callbacks on the scene's context. OnContextInitialize only starts Open and
 * returns, so the landing screen appears later, after Open's awaits. The roars in s_Roars are
 * registered by StartSounds and released by OnContextDestroyed, so a roar added to that list is
 * handled at both ends.
 */
namespace Brindle.UI.Shell;

/// <summary>Prepares the menus: the species record, the data assets, the landing screen and the sounds.</summary>
public sealed class MainMenuContext : IContext
{
    private static readonly AudioEvent[] s_Roars =
        [AudioEvent.Roar, AudioEvent.RoarCat, AudioEvent.RoarDog, AudioEvent.RoarBear, AudioEvent.RoarTiger];

    public void OnContextCreated<T>(T contextRoot, MonoRunner runner) => UnlockedSpeciesData.Init();

    public void OnContextInitialize<T>(T contextRoot, MonoRunner runner) =>
        Open((contextRoot as MainMenuContextComponent)!).Forget();

    public void OnContextPostInitialized<T>(T contextRoot, MonoRunner runner)
    {
    }

    public void OnContextDestroyed()
    {
        AudioDispatcher.Unregister(AudioEvent.MainMenu);
        foreach (AudioEvent roar in s_Roars)
            AudioDispatcher.Unregister(roar);

        // The collection's models end with this scene, and must not be handed to a match.
        ReusableAssets.Clear();
        GC.Collect();
    }

    public void OnApplicationPause(bool pause)
    {
        // Session events are logged on the way into a pause; the call with false does nothing.
        if (pause)
            AnalyticsManager.LogSessionEvents();
    }

    private static async Task Open(MainMenuContextComponent root)
    {
        // The steps are awaited in turn because screens take their data with RequireAsset, so the
        // assets must be loaded before the first dialog can lead to them.
        await UniqueAssetData.Default.LoadData(root.defaultUniqueAssetDataLabel);
        await root.UIManager.Init();
        root.UINavigation.ShowDialog<UILanding>();
        StartSounds();
    }

    private static void StartSounds()
    {
        AudioDispatcher.StopAudio();
        AudioDispatcher.InitializeAudio();
        AudioDispatcher.RegisterAndDispatchAmbient(AudioEvent.MainMenu);
        AudioDispatcher.Register(AudioEvent.ButtonTap);
        foreach (AudioEvent roar in s_Roars)
            AudioDispatcher.Register(roar);
    }
}
