/*
 * Plays the whole tutorial on a headless host and checks what a player would see, gain and leave
 * behind. TutorialPlayer makes the moves, and its BeforeMove hook runs the layout checks before a
 * move, so a screen is judged as the player meets it. The layout helpers turn interface elements
 * into pixel rectangles and compare them with a pointer's tip or with the text and icons in view.
 * The other tests replay, misuse or leave the tutorial, then look at the save file, the current
 * lesson or a real match.
 */
using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Tutorial;

public sealed class TutorialTests : IDisposable
{
    // In pixels.
    private const float TipSlack = 3f, BoxSlack = 4f;

    private static readonly int3 s_Home = new(3, -5, 2), s_Hunted = new(4, -6, 2);

    private readonly HeadlessHost m_Host = new(GameScenes.All) { FrameTime = 0.05f };

    private static Metadata_InitialData Table => SystemProvider.GetSystem<SimulationSystem>().GetSimData();

    private string SavePath => Path.Combine(m_Host.UserDirectory, "game_global_save.sav");

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(true, 2560, 1080)]
    public void AFirstLaunchIsLedToTheWinThroughEveryStepOnce(bool doubled, int width, int height)
    {
        Screen.Resize(width, height);
        // Gets one entry for each move made while an arrow is on screen, repeats included, so its
        // count is off if a double click or an Escape skips or repeats such a step.
        var seen = new List<Rect>();
        var pointedAt = new HashSet<string>();
        new TutorialPlayer(m_Host)
        {
            DoublesClicks = doubled,
            BeforeMove = _ =>
            {
                AssertArrowLeavesWordsClear(seen);

                // The tutorial keeps no history of losses, so it lists none to contradict its advice.
                Assert.False(Scenes.Find<UIUpgrades>()?.DominanceHistoryContainer.Object.ActiveInHierarchy ?? false);
                AssertHintBoxTouchesItsSubject(pointedAt);
                // Comes after the checks, which need the screen as it stood before the key. The
                // totals below hold only if the tutorial ignores it.
                TryEscape();
            },
        }.Play();
        Assert.Equal(21, seen.Count);
        // The pointer check passes silently over slides that never appear, so this proves that
        // each entry of the table was met.
        Assert.Equal(s_Subjects.Keys.Order(), pointedAt.Order());

        // Every gift and every purchase happened exactly once.
        Metadata_UpgradeData upgrades = SystemProvider.GetSystem<GameplaySimulationSystemTutorial>().UpgradeData;
        Assert.Equal((2f, 7), (Table.fighters, upgrades.GetUnlockedUpgrades().Count));
        Assert.Equal(37f, Table.total_dna);
        // Compares order as well as content: a step sent twice, left out or out of turn breaks the
        // sequence 1 to 56.
        Assert.Equal(
            Enumerable.Range(1, 56).Select(step => $"tutorial_step_{step}"),
            m_Host.AnalyticsEvents().Select(sent => sent.Name).Where(name => name.StartsWith("tutorial_step")));

        // A finished tutorial must be remembered, so the next launch goes from the start-up scene
        // to the menu and not into the tutorial.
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
        // The real match is played first so that there is a save to protect. Its bytes are kept
        // whole, so a rewrite that only changes content, not length, is noticed too.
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
        // Goes one move at a time up to the first dragging hand, since a longer run could pass it.
        // The two seconds give the next panel time to come up before it is looked for.
        while (TutorialPlayer.Shown<UITutorialDraggingArrow>() is null)
        {
            player.Play(player.Moves + 1);
            m_Host.RunSeconds(2f);
        }

        UITutorialDraggingArrow hand = TutorialPlayer.Shown<UITutorialDraggingArrow>()!;
        (Vector2 stock, Vector2 hunted) = (hand.InitialPoint * Screen.Size, hand.FinalPoint * Screen.Size);
        // Three drags that must not count: one dropped at the middle of the screen, one that
        // starts there instead of at the stock, and one that reaches the target but is cancelled.
        // Escape has to come before the release, or the last would be a valid drop.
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
        // At the chosen move the widget may be absent or a popup may be open, so both conditions
        // are awaited before the click.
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
        // The match settles on the tutorial's own home and clicks it, so that a handler the
        // tutorial left subscribed would react here.
        TerritoryEventHandler.RaiseClicked(match.Map[s_Home]);
        match.RunSteps(42);

        Assert.True(match.Map[s_Home].nonSentientPopulation < 100f);
        Assert.False(match.Map[s_Hunted].existsPredator);
        // Inactive blockers count too, since one left behind could still be shown later in the
        // match.
        Assert.Empty(Scenes.FindAll<BlockingPanel>(includeInactive: true));
        Assert.Single(m_Host.AnalyticsEvents(), sent => sent.Name == "tutorial_exit");
    }

    // What each pointing slide is about; the home is told by what lies under the tip.
    private static readonly Dictionary<string, Func<Component?>> s_Subjects = new()
    {
        ["tutorial_slide_12"] = () => Widget<UIWidgetPopulation>(TutorialString.TUTORIAL_WIDGET_POPULATION_NONSENTIENT),
        ["tutorial_slide_15"] = () => Widget<UIWidgetDominance>(TutorialString.TUTORIAL_WIDGET_DOMINANCE),
        ["tutorial_slide_22"] = () => Scenes.Find<UIWidgetControls>()!.content,
        ["tutorial_slide_41"] = () => Widget<UIWidgetDominance>(TutorialString.TUTORIAL_WIDGET_DOMINANCE),
        ["tutorial_slide_44"] = () => Widget<UIWidgetDominance>(TutorialString.TUTORIAL_WIDGET_DOMINANCE),
        ["tutorial_slide_45"] = () => Widget<UIWidgetResistance>(TutorialString.TUTORIAL_WIDGET_RESISTANCE),
        ["tutorial_slide_65"] = () => Widget<UIWidgetPopulation>(TutorialString.TUTORIAL_WIDGET_POPULATION_SENTIENT),
        ["tutorial_slide_66"] = () => Scenes.Find<UIWidgetControls>()!.content,
        ["tutorial_tap_territory_to_continue"] = () => null,
    };

    private static Component? Widget<T>(string key) where T : FasterUIView, ITutorialAccess =>
        Scenes.Find<T>()!.GetTutorialViewElement(key);

    // A pointer that stops short of its subject, or beside it, points at something else; and a box without one
    // must leave the gauges at the sides readable.
    private static void AssertHintBoxTouchesItsSubject(HashSet<string> pointedAt)
    {
        if (TutorialPlayer.Shown<UITutorialHintAndPointer>() is not { } panel)
            return;
        Rect box = panel.m_HintBox.ScreenRect();
        // Runs before the pointer is looked at, so a box without an arrow is covered too. Both
        // sides of the overlap must exceed the slack to fail: 10 by 3 pixels passes, 10 by 5 does
        // not.
        foreach (Component gauge in new Component[]
            { Scenes.Find<UIWidgetResistance>()!.m_RTWidget, Scenes.Find<UIWidgetDominance>()!.dominanceBar })
        {
            Rect covered = box.Intersection(gauge.GetRect().ScreenRect());
            Assert.False(
                covered is { Width: > BoxSlack, Height: > BoxSlack }, $"The box at {box} covers {gauge.Object}.");
        }

        string key = panel.m_Message.LabelKey;
        if (panel.Dir == ArrowDir.NONE || !s_Subjects.TryGetValue(key, out Func<Component?>? subjectOf))
            return;
        pointedAt.Add(key);
        Vector2 tip = TipOf(panel, out bool upright);
        if (subjectOf() is not { } subject)
        {
            Assert.True(LandUnder(tip) == s_Home, $"The pointer of {key} ends at {tip}, over {LandUnder(tip)}.");
            return;
        }

        // The tip stops at the edge of the panel that holds the subject, as at the foot of a gauge, or within it.
        Rect rect = subject.GetRect().ScreenRect();
        (float across, float min, float max) =
            upright ? (tip.X, rect.Min.X, rect.Max.X) : (tip.Y, rect.Min.Y, rect.Max.Y);
        var slack = new Vector2(TipSlack);
        // Across its direction the tip must lie in the subject's own span, without slack; along
        // it, the tip may be 3 pixels off. For an upright pointer and a subject from x 100 to 200,
        // x 201 fails, but a tip 2 pixels below the subject passes.
        bool touches = across >= min && across <= max && PanelsAround(subject)
            .Prepend(rect)
            .Any(held => new Rect(held.Min - slack, held.Size + 2f * slack).Contains(tip));
        Assert.True(touches, $"At {Screen.Size} the pointer of {key} ends at {tip}, off {rect}.");
    }

    /// <summary>The territory whose middle is nearest to where a point of the screen meets the ground.</summary>
    private static int3 LandUnder(Vector2 point)
    {
        RegionMapSystem map = SystemProvider.GetSystem<RegionMapSystem>();
        Ray ray = Camera.Main!.ScreenPointToRay(point);
        float ground = map.ViewOf(s_Home).Transform.Position.Y;
        // Follows the ray to the plane at the home's height: from height 10 down to 0 with a Y
        // direction of -0.5, the distance is 20. The ray must not run level.
        Vector3 spot = ray.GetPoint((ground - ray.Origin.Y) / ray.Direction.Y);
        // Each middle is moved to the same height first, so raised land does not count as farther
        // away.
        return map.Cells.MinBy(key =>
            Vector3.DistanceSquared(map.ViewOf(key).Transform.Position with { Y = ground }, spot));
    }

    /// <summary>The point of the pointer farthest out of its box, and whether it points up or down.</summary>
    private static Vector2 TipOf(UITutorialHintAndPointer panel, out bool upright)
    {
        Rect box = panel.m_HintBox.ScreenRect();
        Rect notch = panel.m_ArrowPointer.Object.FindAllInChildren<Image>()[0].RectTransform.ScreenRect();
        Vector2 outward = notch.Center - box.Center;
        // The notch belongs to the edge of the box that its centre is nearest to. For a box of 200
        // by 100 and an offset of (30, 52), the distances are 2 to the top edge and 70 to the
        // side, so the pointer is upright.
        upright = MathF.Abs(MathF.Abs(outward.Y) - box.Height / 2f) < MathF.Abs(MathF.Abs(outward.X) - box.Width / 2f);
        return upright
            ? new Vector2(notch.Center.X, outward.Y > 0f ? notch.Max.Y : notch.Min.Y)
            : new Vector2(outward.X > 0f ? notch.Max.X : notch.Min.X, notch.Center.Y);
    }

    /// <summary>
    /// Starts at the parent and goes outward, so the element's own rectangle is not among the
    /// results and the caller adds it. An ancestor counts as a panel only if its image is drawn
    /// with a ShapeSprite.
    /// </summary>
    private static IEnumerable<Rect> PanelsAround(Component element)
    {
        for (Transform? up = element.Transform.Parent; up is not null; up = up.Parent)
        {
            if (up.Object.Find<Image>() is { Sprite: ShapeSprite } panel)
                yield return panel.RectTransform.ScreenRect();
        }
    }

    // An arrow over the words or pictures beside what it points at hides what they say, as over a price's icon.
    private static void AssertArrowLeavesWordsClear(List<Rect> seen)
    {
        if (TutorialPlayer.Shown<UITutorialArrowAndBlocker>() is not { } panel)
            return;
        Rect hole = panel.m_BtnResponse.GetRect().ScreenRect();
        seen.Add(hole);

        // The square that the arrow is drawn in, as it stands before it is turned toward the hole.
        Vector2 side = panel.m_RTArrow.Size * Screen.Size / CanvasRoot.Size;
        // Only the centre is taken from the screen rectangle, because turning enlarges the bounds:
        // a square turned by 45 degrees has bounds 1.41 times as wide.
        var arrow = new Rect(panel.m_RTArrow.ScreenRect().Center - side / 2f, side);
        IEnumerable<(string Name, Rect Rect)> shown = CanvasProbe.VisibleLabels()
            .Select(label => (label.Layout.PlainText, TextOnScreen(label)))
            .Concat(CanvasProbe.Visible<Image>()
                .Where(image => image.Sprite is SvgSprite { Path: var path }
                    && path.StartsWith("icons/", StringComparison.Ordinal)
                    && !IsWithin(image.Transform, panel.Transform))
                .Select(image => (image.Sprite!.ToString(), image.RectTransform.ScreenRect())));
        // What lies wholly inside the hole belongs to the target and may be covered. Elsewhere an
        // overlap fails only if it is more than 1 pixel in both directions.
        List<string> covered = shown
            .Where(item => !(item.Rect.Min.X >= hole.Min.X && item.Rect.Min.Y >= hole.Min.Y
                    && item.Rect.Max.X <= hole.Max.X && item.Rect.Max.Y <= hole.Max.Y)
                && arrow.Intersection(item.Rect) is { Width: > 1f, Height: > 1f })
            .Select(item => $"{item.Name} at {item.Rect}")
            .ToList();
        Assert.True(covered.Count == 0, $"The arrow at {arrow} by {hole} covers: {string.Join(" | ", covered)}");
    }

    private static bool IsWithin(Transform? transform, Transform ancestor)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Screen Y grows upward while the origin is the text's top left corner, so the bottom is the
    /// origin less the height: an origin at 50 with 20 of text spans 30 to 50.
    /// </summary>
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
