using Brindle.Content.Views;

namespace Brindle.Content.Scenes;

/// <summary>Brings the services up behind the splash, then opens the first real scene.</summary>
public static class StartUpScene
{
    public static void Build()
    {
        SplashView.Add();
        new SceneObject("User data") { SurvivesLoads = true }.Add<UserDataManager>();
        BootstrapManager manager = new SceneObject("Bootstrap").Add(new BootstrapManager
        {
            m_Stages =
            [
                // The fonts are ordered by the language, so they come after it.
                new() { isMandatoryStage = true, bootDependencies = [new LocalizationDataStage(), Fonts()] },
                new() { isMandatoryStage = true, bootDependencies = [new PersistentDataValidator()] },
                new() { bootDependencies = [new UISafeAreaStage()] },
                // They are taken down in this order too, and the closing events still need the user.
                new() { bootDependencies = [new AnalyticsManager(), new FirebaseInit()] },
            ],
            OnBootstrapInitialized = new SceneObject("Callbacks").Add<BootstrapCallbacks>().LoadScene,
        });

        // The failed stage has logged why; staying would leave the player an empty window.
        manager.OnBootstrapFalied = () => App.Fail(manager.FailureReason);
    }

    private static FontInitializer Fonts() => new()
    {
        mainSDFBody = Theme.BodyFont,
        mainSDFTitles = Theme.TitleFont,
        otherLanguagesBody = Theme.OtherScripts,
        otherLanguagesTitles = Theme.OtherScripts,
    };
}
