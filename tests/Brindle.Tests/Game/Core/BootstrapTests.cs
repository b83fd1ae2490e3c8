/*
 * Runs the start-up manager on a simulated host and checks how stages, failures and the first
 * scene follow from one another. Start attaches a manager whose callbacks write to m_Calls, and
 * Work adds its own name there when its delay ends, so the list shows the order in which things
 * finished. Tests advance the host first and then compare the outcome with the logged errors.
 */
using static Brindle.Core.BootstrapManager;

namespace Brindle.Tests.Game.Core;

public class BootstrapTests
{
    private readonly List<string> m_Calls = [];

    /// <summary>
    /// Both stages start together. In the first case slow ends after 1 second and failing after 2;
    /// last does not start, because a failure ends a sequential stage. In the parallel case last
    /// runs despite the failure, and the failed callback still waits for slow. If the stage is not
    /// mandatory, the outcome is INIT_ERROR and the initialised callback runs.
    /// </summary>
    [Theory]
    [InlineData(true, false, InitState.FAILED, "slow failing failed")]
    [InlineData(true, true, InitState.FAILED, "failing last slow failed")]
    [InlineData(false, false, InitState.INIT_ERROR, "failing slow initialised")]
    public void AFailureDecidesTheOutcomeOnceEveryStageHasEnded(
        bool mandatory, bool parallel, InitState outcome, string calls)
    {
        using var host = new HeadlessHost();
        // Two seconds puts the failure after slow, zero before it, so both orders are covered.
        float failAfter = mandatory && !parallel ? 2f : 0f;
        BootstrapManager manager = Start(
            new() { bootDependencies = [new Service<int>(() => Work("slow", 1f))] },
            new()
            {
                isMandatoryStage = mandatory,
                isSolvedParallel = parallel,
                bootDependencies =
                    [new Service<byte>(() => Work("failing", failAfter)), new Service<long>(() => Work("last", 0f))],
            });
        host.RunSeconds(3f);

        Assert.Equal((outcome, calls), (manager.InitializationStatus, string.Join(' ', m_Calls)));
        Assert.Single(host.TakeErrors());
    }

    [Theory]
    [InlineData(null, "File not found")]
    [InlineData("{\"Texts\": [", "ConfigData/LocalizationData.json is damaged")]
    public void TheGameEndsAsAFailureThatSaysWhyWhenItsTextsAreMissingOrDamaged(string? texts, string reason)
    {
        DirectoryInfo assets = Directory.CreateTempSubdirectory("brindle-assets-");
        try
        {
            if (texts is not null)
            {
                Directory.CreateDirectory(Path.Combine(assets.FullName, "ConfigData"));
                File.WriteAllText(Path.Combine(assets.FullName, LocalizationDataStage.FilePath), texts);
            }

            // Declared inside the try, so the host is disposed before the finally block deletes
            // the directory it reads from.
            using var host = new HeadlessHost(
                [Brindle.Content.Scenes.StartUpScene.Build], new HostSettings { AssetDirectory = assets.FullName });
            host.RunUntil(() => App.QuitRequested);

            Assert.True(App.HasFailed);
            Assert.Contains(reason, App.FailureReason);
            Assert.Contains(host.TakeErrors(), error => error.Contains(nameof(LocalizationDataStage)));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void TwoObjectsOfOneClassStopTheStartUp()
    {
        using var host = new HeadlessHost();
        // Both twins are Service of int, and a repeated class stops the manager before either Init
        // runs.
        BootstrapObject Twin() => new Service<int>(() => Work("twin", 0f));
        BootstrapManager manager = Start(new BootstrapStage { bootDependencies = [Twin(), Twin()] });
        host.RunFrames(3);

        Assert.Equal(InitState.NONE, manager.InitializationStatus);
        Assert.Empty(m_Calls);
        Assert.Single(host.TakeErrors());
    }

    [Fact]
    public void TheFirstSceneIsTheTutorialUntilThatIsDoneAndOneManagerOutlivesIt()
    {
        // The fourth scene builds a manager of its own, which must not stay beside the one from
        // start-up.
        using var host = new HeadlessHost([StartUp, () => { }, () => { }, () => Start()]);
        host.RunFrames(3);
        Assert.Equal(SceneIndex.Tutorial, Scenes.ActiveIndex);
        Assert.Single(Scenes.FindAll<BootstrapManager>());
        // The flag has to outlast Restart, since the next run picks its first scene by it.
        BootstrapManager.Instance.QueryBoostrapObj<PersistentDataValidator>()!.TutorialDone = true;

        host.Restart();
        host.RunFrames(3);
        Assert.Equal(SceneIndex.MainMenu, Scenes.ActiveIndex);

        void StartUp() =>
            Start(new BootstrapStage { bootDependencies = [new PersistentDataValidator()] }).OnBootstrapInitialized =
                new SceneObject("Callbacks").Add<BootstrapCallbacks>().LoadScene;
    }

    private BootstrapManager Start(params BootstrapStage[] stages) => new SceneObject("Boot").Add(new BootstrapManager
    {
        m_Stages = stages,
        OnBootstrapInitialized = () => m_Calls.Add("initialised"),
        OnBootstrapFalied = () => m_Calls.Add("failed"),
    });

    private async Task Work(string name, float seconds)
    {
        await Delay.Seconds(seconds);
        // Recorded before the throw, so that a failed service shows in the order as well.
        m_Calls.Add(name);
        if (name == "failing")
            throw new InvalidOperationException();
    }

    // The type argument only makes each a class of its own.
    private sealed class Service<T>(Func<Task> init) : BootstrapObject
    {
        public override Task Init() => init();
    }
}
