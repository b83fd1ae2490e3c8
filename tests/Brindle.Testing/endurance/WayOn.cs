namespace Brindle.Testing;

/// <summary>
/// A calm player who takes over wherever the game was left, and shows that it can go on: once whatever is open has been
/// closed, a match runs, its camera moves and its settings open; a menu takes clicks; the tutorial can be won.
/// </summary>
public sealed class WayOn(HeadlessHost host, Random random)
{
    private const int MostTries = 60;
    private const float SettleSeconds = 1f;

    private FasterUIView? m_Escaped;
    private string m_Obstacle = "";

    private static FasterUINavigation? Navigation => Scenes.Find<FasterUINavigation>();

    private static SimulationSystem Simulation => SystemProvider.GetSystem<SimulationSystem>();

    /// <summary>The scene and the view in front, for a report.</summary>
    public static string Whereabouts => $"{Scenes.ActiveIndex}:{Navigation?.GetTopView()?.GetType().Name}";

    /// <exception cref="InvalidOperationException">The player is stuck.</exception>
    public void Find()
    {
        (float frameTime, host.FrameTime) = (host.FrameTime, MatchDriver.LongestFrame);
        m_Obstacle = "nothing closes what is open";
        for (int tries = 0; !App.QuitRequested && !TryToGoOn(); tries++)
        {
            if (tries == MostTries)
                throw new InvalidOperationException(
                    $"Stuck at {Whereabouts}: {m_Obstacle}. Visible: {string.Join(" | ", CanvasProbe.VisibleTexts())}");
        }

        host.FrameTime = frameTime;
    }

    // An event or an evolution may come between at any moment, so a failure is only a reason to try again.
    private bool TryToGoOn()
    {
        host.RunSeconds(SettleSeconds);
        switch (Navigation?.GetTopView())
        {
            case null or not (UIPopupPrompt or UISettings or UITooltip) when Scenes.ActiveIndex == SceneIndex.Tutorial:
                new TutorialPlayer(host).Play();
                return true;
            case UIMainMenu:
                return SettingsOpen();
            case UIGameplay:
                return MatchRuns() && CameraMoves() && SettingsOpen();
            case UIStartingGame:
                ClickAny(LandInView());
                return Note("no territory can be chosen", false);
            case { Status: ViewStatus.ACTIVE } front:
                Close(front);
                return false;
            default:
                return false;
        }
    }

    // Escape where it works; but it would turn down every first territory.
    private void Close(FasterUIView front)
    {
        if (front == m_Escaped || front is UIConfirmTerritory)
            ClickAny(Targets.Buttons());
        else
            host.PressEscape();
        m_Escaped = front == m_Escaped ? null : front;
    }

    private bool MatchRuns()
    {
        // Only a pause that the buttons show is the player's own to lift.
        if (Scenes.Find<UIWidgetControls>() is { } speed && speed.pauseImage.Sprite == speed.selectedSprite
            && CanvasProbe.CanReach(speed.playImage))
        {
            host.Click(speed.playImage);
        }

        Metadata_InitialData table = Simulation.GetSimData();
        float steps = table.total_steps;
        host.RunSeconds(SettleSeconds);
        return Note("the match does not run", table.total_steps > steps);
    }

    private bool CameraMoves()
    {
        if (LandInView() is not { Count: > 0 } land)
            return Note($"no land is within reach of the camera at {Camera.Main!.Transform.Position}", false);
        Transform camera = Camera.Main!.Transform;
        (Vector3 before, Vector2 point) = (camera.Position, land[random.Next(land.Count)]);
        host.Drag(point, point + new Vector2(random.Next(2) == 0 ? 80f : -80f, 0f), frames: 3, release: false);
        bool moved = Vector3.Distance(before, camera.Position) > 0.1f;
        host.Release();
        return Note("the camera does not move", moved);
    }

    private bool SettingsOpen()
    {
        Button? button = Scenes.Find<UIWidgetSettingsMenu>()?.Object.FindInChildren<Button>();
        if (button is null || !CanvasProbe.CanReach(button))
            return Note("the settings are out of reach", false);
        host.Click(button);
        host.RunSeconds(SettleSeconds);
        bool open = Navigation?.GetTopView() is UISettings { Status: ViewStatus.ACTIVE };
        host.PressEscape();
        return Note("the settings do not open", open);
    }

    // Close up, the camera may be left over open sea.
    private List<Vector2> LandInView()
    {
        if (Targets.Territories().Count == 0)
            host.TurnWheel(Screen.Size / 2f, notches: -5f);
        return Targets.Territories();
    }

    private void ClickAny(List<Vector2> points)
    {
        if (points.Count > 0)
            host.Click(points[random.Next(points.Count)]);
    }

    private bool Note(string obstacle, bool passed)
    {
        if (!passed)
            m_Obstacle = obstacle;
        return passed;
    }
}
