namespace Brindle.Tutorial;

/// <summary>
/// What the lessons work with: the match, its camera and its screens, and the steps they have in common.
/// </summary>
internal sealed class Guide(GameplaySimulationSystemArgs match)
{
    public static readonly int3 StartTerritory = new(3, -5, 2);
    public static readonly int3 PredatorTerritory = new(4, -6, 2);
    public static readonly int3 RetreatTerritory = new(4, -7, 3);

    private const float BeatSeconds = 1f;

    // Half the width and depth of the part of a territory that a hint keeps clear.
    private static readonly Vector3 s_LandReach = new(5f, 0f, 4f);

    private readonly CancellationToken m_Lifetime = Scenes.Lifetime;
    private readonly RegionMapInteractionSystem m_Interaction = SystemProvider.GetSystem<RegionMapInteractionSystem>();

    public Overlay Overlay { get; } = new(match.navigation, match.monoRunner);

    public CameraController Camera { get; } = Scenes.Find<CameraController>()!;

    public SimulationSystem Simulation => match.simulationSystem;

    public Metadata_InitialData Table => match.Table;

    public RegionMapSystem Map => match.regionMapSystem;

    public UIGameplayTutorial Hud => View<UIGameplayTutorial>();

    /// <summary>Tells analytics that the player has reached a numbered step.</summary>
    public static void Report(int step) =>
        AnalyticsManager.LogTutorialEvent(EVO_ANALYTIC_EVENT.tutorial_step_1 + (step - 1));

    public static Target On(Component element) => () =>
    {
        Rect pixels = element.GetRect().ScreenRect();
        return new Rect(pixels.Min / Screen.Size, pixels.Size / Screen.Size);
    };

    public T View<T>() where T : FasterUIView => match.navigation.GetView(out T? view)
        ? view
        : throw new InvalidOperationException($"The tutorial needs the view {typeof(T).Name}.");

    public Component Element<T>(string key) where T : FasterUIView, ITutorialAccess =>
        View<T>().GetTutorialViewElement(key)
        ?? throw new InvalidOperationException($"The tutorial needs the element '{key}'.");

    public Target Widget<T>(string key) where T : FasterUIView, ITutorialAccess => On(Element<T>(key));

    public Target Land(int3 key) => () =>
    {
        Vector3 centre = m_Interaction.RegionEvents[key].Transform.Position + Space.Up;
        Vector2 middle = Camera.GetNormalizedScreenPointFromWorld(centre);
        Vector2 reach = Vector2.Abs(Camera.GetNormalizedScreenPointFromWorld(centre + s_LandReach) - middle);
        return new Rect(middle - reach, reach * 2f);
    };

    /// <summary>Where the badge of an alpha on a territory stands, or would stand.</summary>
    public Target AlphaBadge(int3 key) => () =>
    {
        Vector3 badge = match.regionGInterfaces[key].PropsLocator.FighterPosition
            + UICombatUnits.Lift(CombatUnitType.Fighter);
        return new Rect(Camera.GetNormalizedScreenPointFromWorld(badge), Vector2.Zero);
    };

    public static Target Offset(Target target, Vector2 by) => () =>
    {
        Rect rect = target();
        return new Rect(rect.Min + by, rect.Size);
    };

    public TerritoryEventHandler EnableTerritoryInteractions(int3 index, bool enabled = true)
    {
        TerritoryEventHandler handler = m_Interaction.RegionEvents[index];
        handler.EnableInteraction(enabled);
        return handler;
    }

    public void DisableMapInteraction()
    {
        foreach (TerritoryEventHandler handler in m_Interaction.RegionEvents.Values)
            handler.EnableInteraction(false);
    }

    /// <summary>Stops the match and takes the camera from the player.</summary>
    public void Hold()
    {
        Simulation.PauseSimulation();
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
    }

    public void ResetCamera()
    {
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        Camera.Reset(animated: true);
    }

    /// <summary>Puts DNA in the player's hand, where the counter shows it at once.</summary>
    public void Give(float dna)
    {
        Table.total_dna += dna;
        EventBuffer.Publish(new UIShowDNAAmount { amount = (int)dna });
    }

    /// <summary>Gives the player a moment to see what has just happened.</summary>
    public Task Beat(float seconds = BeatSeconds) => Delay.Seconds(seconds, m_Lifetime);

    public async Task Until(Func<bool> condition)
    {
        while (!condition())
            await Delay.NextFrame(m_Lifetime);
    }

    /// <summary>Reports a step, and shows a slide until the player clicks it.</summary>
    public Task Explain(int step, int slide, Target subject, ArrowDir pointer, ArrowDir? towards = null)
    {
        Report(step);
        return Overlay.Explain(Overlay.Slide(slide), subject, pointer, towards);
    }

    /// <summary>Explains the speed buttons, then speeds the match up and leaves them to the player.</summary>
    public async Task ExplainSpeed(int slide)
    {
        var controls =
            (UIWidgetControls)Element<UIGameplayTutorial>(TutorialString.TUTORIAL_GAMEPLAY_TUTORIAL_CONTROLS);
        await Overlay.Explain(Overlay.Slide(slide), On(controls.content), ArrowDir.DOWNRIGHT);
        Simulation.ResumeSimulation();
        controls.Fastforward();
        Hud.ActivationControls(true);
    }

    /// <summary>Points at the start territory until the player clicks it.</summary>
    public async Task AwaitClickOnHome()
    {
        bool clicked = false;
        TerritoryEventHandler.OnTerritoryClicked += Note;
        try
        {
            EnableTerritoryInteractions(StartTerritory);
            Overlay.PointAt(Land(StartTerritory));
            await Until(() => clicked);
        }
        finally
        {
            TerritoryEventHandler.OnTerritoryClicked -= Note;
        }

        EnableTerritoryInteractions(StartTerritory, false);
        Overlay.Clear();
        Simulation.PauseSimulation();
        ResetCamera();

        void Note(TerritoryData _) => clicked = true;
    }

    /// <summary>
    /// Shows the gesture until an alpha has really been sent to a territory; a failed drop teaches nothing.
    /// </summary>
    /// <param name="dropAt">Where the hand lets go; the middle of the territory unless given.</param>
    public async Task AwaitAlphaOn(int3 key, int slide, Target from, Target? dropAt = null)
    {
        bool dropped = false;
        var hook = EnableTerritoryInteractions(key).Object
            .Add(new TerritoryEventHandlerTutorial { onDrop = () => dropped = true });
        Overlay.ShowDrag(from, dropAt ?? Land(key));
        Overlay.Caption(slide, from().Y > Land(key)().Y ? from : Land(key));
        await Until(() => dropped && Map[key] is { existsFighter: true } or { isCoolingDown: true });
        hook.Remove();
        EnableTerritoryInteractions(key, false);
        ResetCamera();
    }

    /// <summary>
    /// The end of a drag frees the camera, so it is taken back after each drag that starts on a widget.
    /// </summary>
    public void KeepCameraAfterDragsOf(FasterUIView widget)
    {
        foreach (IDragHandler source in widget.Object.FindAllInChildren<IDragHandler>(includeInactive: true))
            ((Component)source).Object.Add(new TerritoryEventHandlerTutorial { onEndDrag = ResetCamera });
    }
}
