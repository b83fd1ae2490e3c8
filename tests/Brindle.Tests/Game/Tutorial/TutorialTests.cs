using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Tutorial;

public sealed class TutorialTests : IDisposable
{
    private static readonly int3 s_Home = new(3, -5, 2), s_Hunted = new(4, -6, 2);

    private readonly HeadlessHost m_Host = new(GameScenes.All) { FrameTime = 0.05f };

    private static Metadata_InitialData Table => SystemProvider.GetSystem<SimulationSystem>().GetSimData();

    private string SavePath => Path.Combine(m_Host.UserDirectory, "game_global_save.sav");

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(true, 2100, 900)]
    public void AFirstLaunchIsLedToTheWinThroughEveryStepOnce(bool doubled, int width, int height)
    {
        Screen.Resize(width, height);
        var seen = new List<Rect>();
        new TutorialPlayer(m_Host)
        {
            DoublesClicks = doubled,
            BeforeMove = _ =>
            {
                AssertArrowLeavesWordsClear(seen);

                // The tutorial keeps no history of losses, so it lists none to contradict its advice.
                Assert.False(Scenes.Find<UIUpgrades>()?.DominanceHistoryContainer.Object.ActiveInHierarchy ?? false);
                TryEscape();
            },
        }.Play();
        Assert.Equal(21, seen.Count);

        // Every gift and every purchase happened exactly once.
        Metadata_UpgradeData upgrades = SystemProvider.GetSystem<GameplaySimulationSystemTutorial>().UpgradeData;
        Assert.Equal((2f, 7), (Table.fighters, upgrades.GetUnlockedUpgrades().Count));
        Assert.Equal(37f, Table.total_dna);
        Assert.Equal(
            Enumerable.Range(1, 56).Select(step => $"tutorial_step_{step}"),
            m_Host.AnalyticsEvents().Select(sent => sent.Name).Where(name => name.StartsWith("tutorial_step")));

        m_Host.Restart();
        m_Host.RunUntil(() => Scenes.ActiveIndex > SceneIndex.StartUp);
        Assert.Equal(SceneIndex.MainMenu, Scenes.ActiveIndex);
    }

    // Each difficulty gives the alphas and the predator their own strength, and the fights must still end in time.
    [Theory]
    [InlineData(DifficultyLevel.EASY)]
    [InlineData(DifficultyLevel.MEDIUM)]
    [InlineData(DifficultyLevel.HARD)]
    public void AReplayIsWonAtTheChosenDifficultyAndLeavesTheSavedMatchAsItWas(DifficultyLevel difficulty)
    {
        MatchDriver match = MatchDriver.Open(m_Host, difficulty).Settle();
        match.RunSteps(3);
        Assert.True(LoadSaveManager.IsContinueButton());
        byte[] saved = File.ReadAllBytes(SavePath);

        Scenes.Load(SceneIndex.Tutorial);
        m_Host.RunFrames();
        new TutorialPlayer(m_Host).Play();
        Assert.True(TutorialPlayer.HasWon);
        Assert.Equal(difficulty, Table.GetData(nameof(Table.fighter_base_health)).difficulty);
        Assert.Equal(difficulty, MatchDriver.Game.Difficulty);
        m_Host.RunSeconds(1f);
        m_Host.Click("Main menu");
        m_Host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.MainMenu);

        Assert.Equal(difficulty, MatchDriver.Game.Difficulty);
        Assert.True(LoadSaveManager.AreSaveFilesAvailable());
        Assert.Equal(saved, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void OnlyAnAlphaOnTheLessonsTerritoryMovesTheLessonOn()
    {
        var player = new TutorialPlayer(m_Host);
        while (TutorialPlayer.Shown<UITutorialDraggingArrow>() is null)
        {
            player.Play(player.Moves + 1);
            m_Host.RunSeconds(2f);
        }

        UITutorialDraggingArrow hand = TutorialPlayer.Shown<UITutorialDraggingArrow>()!;
        (Vector2 stock, Vector2 hunted) = (hand.InitialPoint * Screen.Size, hand.FinalPoint * Screen.Size);
        m_Host.Drag(stock, Screen.Size / 2f);
        m_Host.Drag(Screen.Size / 2f, hunted);
        m_Host.Drag(stock, hunted, release: false);
        m_Host.PressEscape();
        m_Host.Release();
        m_Host.RunSeconds(2f);

        Assert.Equal("tutorial_slide_35", TutorialPlayer.Shown<UITutorialHint>()!.m_Message.LabelKey);
        Assert.Equal(ECameraStatus.Paused, CameraController.CameraStatus);
        player.Play();
    }

    // In a zoom, in the upgrades screen, in a drag, and while either click on the home is awaited.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(39)]
    [InlineData(59)]
    public void AfterLeavingARealMatchRunsUndisturbed(int moves)
    {
        var player = new TutorialPlayer(m_Host);
        player.Play(moves);
        m_Host.RunUntil(() =>
            TutorialPlayer.Shown<UIWidgetExitTutorial>() is not null && !Scenes.Find<FasterUINavigation>()!.HasPopup);
        m_Host.RunSeconds(1.5f);
        m_Host.Click(TutorialPlayer.Shown<UIWidgetExitTutorial>()!.Object.FindInChildren<Button>()!);
        m_Host.RunSeconds(1f);
        m_Host.Click("Yes");
        m_Host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.MainMenu);
        Assert.True(PersistentDataValidator.Instance!.TutorialDone);

        MatchDriver match = MatchDriver.Open(m_Host).Settle(s_Home);
        match.RunSteps(2);
        TerritoryEventHandler.RaiseClicked(match.Map[s_Home]);
        match.RunSteps(42);

        Assert.True(match.Map[s_Home].nonSentientPopulation < 100f);
        Assert.False(match.Map[s_Hunted].existsPredator);
        Assert.Empty(Scenes.FindAll<BlockingPanel>(includeInactive: true));
        Assert.Single(m_Host.AnalyticsEvents(), sent => sent.Name == "tutorial_exit");
    }

    // An arrow over the words beside what it points at hides what they say.
    private static void AssertArrowLeavesWordsClear(List<Rect> seen)
    {
        if (TutorialPlayer.Shown<UITutorialArrowAndBlocker>() is not { } panel)
            return;
        Rect arrow = panel.m_RTArrow.ScreenRect(), hole = panel.m_BtnResponse.GetRect().ScreenRect();
        seen.Add(hole);
        List<string> covered = CanvasProbe.VisibleLabels()
            .Where(label => TextOnScreen(label) is var text
                && !(text.Min.X >= hole.Min.X && text.Min.Y >= hole.Min.Y && text.Max.X <= hole.Max.X
                    && text.Max.Y <= hole.Max.Y)
                && arrow.Intersection(text) is { Width: > 1f, Height: > 1f })
            .Select(label => label.Layout.PlainText)
            .ToList();
        Assert.True(covered.Count == 0, $"The arrow at {arrow} covers: {string.Join(" | ", covered)}");
    }

    private static Rect TextOnScreen(Label label)
    {
        (Vector2 corner, Vector2 size) = (label.TextOrigin(), label.Layout.Size);
        return new Rect(corner.X, corner.Y - size.Y, size.X, size.Y).Transformed(label.Transform.LocalToScreen());
    }

    // Only the question about the first home may be closed that way.
    private void TryEscape()
    {
        if (TutorialPlayer.Shown<UIConfirmTerritory>() is null)
            m_Host.PressEscape();
    }
}
