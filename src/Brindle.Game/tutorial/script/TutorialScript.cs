/*
 * Runs the tutorial as a queue of asynchronous lessons, each held back until the match reaches its
 * tick. RequestTutorial is handed the tick again and again and starts the lesson at the head, so
 * only one runs at a time. Lessons with slides pause the match, lead the player through overlays
 * and shop visits by awaiting each click, and then let the match run on, except the last, which
 * ends in a win. Lessons lean on what earlier ones left behind, such as placed alphas, blocked
 * widgets and the last drop point, so their order matters.
 */
using static Brindle.Data.EUpgrades;
using static Brindle.Tutorial.ArrowDir;
using static Brindle.Tutorial.Guide;
using static Brindle.Tutorial.TutorialString;

namespace Brindle.Tutorial;

/// <summary>
/// The lessons, each of which starts on a step of the match. A "step" below is the number that analytics know a moment
/// by, and a "slide" the number of its text. Every wait ends with the scene.
/// </summary>
internal sealed class TutorialScript
{
    private const float ZoomedInDistance = 25f;
    private const float ZoomedOutSlack = 15f;

    private static readonly Vector3 s_CloseUp = new(-1.7f, 18f, 10.4f);

    // The hand lets go on the home a little under where its alpha's badge will stand, and later picks it up there.
    private static readonly Vector2 s_HomeAlphaFromDrop = new(0.017f, 0.075f);

    private readonly Guide m_Guide;
    private readonly TutorialFlow m_Flow;
    private readonly PredatorRules m_Predators;
    private readonly TutorialCombat m_Combat;
    private readonly Queue<(int Step, Func<Task> Begin)> m_Lessons;
    /// <summary>
    /// Completed from the start, so that the first request is not held back.
    /// </summary>
    private Task m_Lesson = Task.CompletedTask;

    public TutorialScript(Guide guide, TutorialFlow flow, PredatorRules predators, TutorialCombat combat)
    {
        (m_Guide, m_Flow, m_Predators, m_Combat) = (guide, flow, predators, combat);
        // Must stay in ascending order, since only the head is looked at: a lesson behind a later
        // tick would wait for that tick too.
        m_Lessons = new(
        [
            (5, TutorialStageEntry),
            (25, EvolutionSecondStage),
            (26, TutorialSlide26),
            (40, TutorialStagePredator),
            (115, TutorialStagePredatorRetreat),
            (180, EvolutionThirdStage),
            (181, TutorialSlide57),
            (200, TutorialSlide67),
        ]);
    }

    private Metadata_InitialData Table => m_Guide.Table;

    private Target Home => m_Guide.Land(StartTerritory);

    /// <summary>
    /// Looked up at each use rather than kept in a field, because Widget finds the element at once
    /// and throws if its view is missing.
    /// </summary>
    private Target Population => m_Guide.Widget<UIWidgetPopulation>(TUTORIAL_WIDGET_POPULATION_NONSENTIENT);

    private Target Sentience => m_Guide.Widget<UIWidgetPopulation>(TUTORIAL_WIDGET_POPULATION_SENTIENT);

    private Target Dominance => m_Guide.Widget<UIWidgetDominance>(TUTORIAL_WIDGET_DOMINANCE);

    private Target Resistance => m_Guide.Widget<UIWidgetResistance>(TUTORIAL_WIDGET_RESISTANCE);

    /// <summary>Starts the next lesson, once, when its step has come and the one before it has ended.</summary>
    public void RequestTutorial(float tick)
    {
        // A tick past the step still counts, so a lesson that came due while another was running
        // starts on the first request after that one ends. IsCompleted is also true of a failed or
        // cancelled lesson, which therefore does not block the queue.
        if (!m_Lesson.IsCompleted || !m_Lessons.TryPeek(out var next) || tick < next.Step)
            return;
        // Begin runs the lesson as far as its first unfinished wait before it returns.
        m_Lesson = m_Lessons.Dequeue().Begin();
        m_Lesson.Forget();
    }

    /// <summary>
    /// Has nothing to wait for, so the lesson is over within the request that starts it, and the
    /// slide queued one tick later (25 then 26, 180 then 181) is not held up.
    /// </summary>
    private static Task Evolve(ScriptedStage stage, int step)
    {
        stage.Evolve();
        Report(step);
        return Task.CompletedTask;
    }

    private async Task TutorialStageEntry()
    {
        // The match stays paused through the zooming, the slides and the shop, until ExplainSpeed
        // resumes it at the end.
        m_Guide.Hold();
        await TutorialStageCameraZoomIn();
        // Under the bar, which the box would hide from the side.
        await m_Guide.Explain(step: 4, slide: 11, Population, NONE, towards: UP);
        await m_Guide.Explain(step: 5, slide: 12, Population, UP);
        await m_Guide.Explain(step: 6, slide: 13, Population, UP);
        await TutorialStageCameraZoomOut();
        await m_Guide.Explain(step: 8, slide: 15, Dominance, UPRIGHT);

        ShopVisit shop = await ShopVisit.Open(m_Guide, step: 9, slide: 16);
        await shop.ChooseTab(step: 10, UIUpgrades.BehaviourTab);
        await shop.Buy(step: 11, unlock_growth);
        await shop.Close(step: 12);

        Report(13);
        m_Guide.Hold();
        await m_Guide.Beat();
        await m_Guide.ExplainSpeed(slide: 22);
        Report(14);
    }

    /// <summary>
    /// Lends the camera to the player until it is nearer than 25 to the home, then takes it back
    /// and moves it to the close-up. The home ignores clicks meanwhile.
    /// </summary>
    private async Task TutorialStageCameraZoomIn()
    {
        SceneObject home = m_Guide.EnableTerritoryInteractions(StartTerritory, false).Object;
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
        m_Guide.Overlay.Caption(slide: 10, Home);
        Report(3);

        await m_Guide.Until(() => m_Guide.Camera.GetDistance2Target(home) < ZoomedInDistance);
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        m_Guide.Camera.Reset(s_CloseUp, animated: true);
        m_Guide.Overlay.Clear();
    }

    /// <summary>
    /// The way back from the close-up: it ends with the camera paused again and returning to its
    /// start, ready for the next slide.
    /// </summary>
    private async Task TutorialStageCameraZoomOut()
    {
        CameraController camera = m_Guide.Camera;
        Report(7);
        CameraController.ChangeCameraStatus(ECameraStatus.PanningPaused);
        m_Guide.Overlay.Caption(slide: 14, Home);

        // A quick turn of the wheel can carry the camera right past its starting place.
        await m_Guide.Until(() => camera.GetDistanceFromStartingPosition() < ZoomedOutSlack
            || camera.Transform.Position.Y > camera.StartingPosition.Y);
        m_Guide.ResetCamera();
        m_Guide.Overlay.Clear();
    }

    private Task EvolutionSecondStage() => Evolve(m_Flow.FirstStage, step: 15);

    private async Task TutorialSlide26()
    {
        m_Guide.Hold();
        await m_Guide.Explain(step: 16, slide: 26, Home, NONE);
        m_Guide.Simulation.ResumeSimulation();
    }

    private async Task TutorialStagePredator()
    {
        m_Predators.SetPredatorOnTerritory(PredatorTerritory);
        m_Guide.Give(dna: 10f);
        m_Guide.Hold();
        m_Guide.Hud.ActivationControls(false);

        ShopVisit shop = await ShopVisit.Open(m_Guide, step: 17, slide: 28);
        await shop.ChooseTab(step: 18, UIUpgrades.DefenseTab);
        // BuyAlpha reports its step and the one after it, so 19 also covers 20, and 21 also covers
        // 22; Close then goes on with 23.
        await shop.BuyAlpha(step: 19, TUTORIAL_UPGRADES_FIGHTER_00);
        await shop.BuyAlpha(step: 21, TUTORIAL_UPGRADES_FIGHTER_01);
        await shop.Close(step: 23);
        await m_Guide.Beat();

        // Both alphas must come from the stock: moving the first one on would leave the predator unopposed.
        CanvasGroup placedUnits = m_Guide.View<UIWidgetCombatUnitsStatsController>().CanvasGroupComponent;
        // Stays off after this lesson ends, until ChasePredator needs the placed alphas to be
        // draggable.
        placedUnits.BlocksRaycasts = false;
        Target stock = m_Guide.Widget<UIWidgetFighters>(TUTORIAL_WIDGET_FIGTHERS);
        m_Guide.KeepCameraAfterDragsOf(m_Guide.View<UIWidgetFighters>());
        Report(24);
        await m_Guide.AwaitAlphaOn(PredatorTerritory, slide: 35, stock);
        Report(25);
        // The home comes second because ChasePredator starts from the last drop. With the badge at
        // (0.5, 0.6) the hand lets go at (0.483, 0.525), and adding the same offset later leads
        // back to the badge.
        await m_Guide.AwaitAlphaOn(
            StartTerritory, slide: 36, stock, Offset(m_Guide.AlphaBadge(StartTerritory), -s_HomeAlphaFromDrop));
        m_Guide.Overlay.Clear();
        m_Guide.Simulation.ResumeSimulation();
    }

    private async Task TutorialStagePredatorRetreat()
    {
        Report(26);
        m_Guide.ResetCamera();
        await m_Guide.Beat();
        m_Guide.Simulation.PauseSimulation();
        // Goes straight to the overlay because step 26 has been reported already, and
        // Guide.Explain would report another.
        await m_Guide.Overlay.Explain(Overlay.Slide(40), Home, NONE, towards: UP);
        await m_Guide.Explain(step: 27, slide: 41, Dominance, RIGHT);
        await ChasePredator();

        await m_Guide.Explain(step: 29, slide: 44, Dominance, UPRIGHT);
        // Changed between two slides, so that the next one explains the bar with its new value.
        Table.resistances = 60f;
        await m_Guide.Explain(step: 30, slide: 45, Resistance, LEFT);
        await m_Guide.Explain(step: 31, slide: 46, Resistance, LEFT);
        await RestoreResistances();
        await SettleHome();
    }

    private async Task ChasePredator()
    {
        await m_Guide.Beat();
        Report(28);
        var placedUnits = m_Guide.View<UIWidgetCombatUnitsStatsController>();
        placedUnits.CanvasGroupComponent.BlocksRaycasts = true;
        m_Guide.KeepCameraAfterDragsOf(placedUnits);
        // The start point is worked out before the new gesture is shown and then stays fixed, so
        // the new gesture's end cannot shift it.
        await m_Guide.AwaitAlphaOn(RetreatTerritory, slide: 42, m_Guide.Overlay.FromLastDrop(s_HomeAlphaFromDrop));
        placedUnits.CanvasGroupComponent.BlocksRaycasts = false;

        // Set back, so that the second fight has time to end before the next lesson is due.
        Table.total_steps = 110f;
        m_Guide.Overlay.Clear();
        m_Guide.Simulation.ResumeSimulation();
        // TutorialCombat never clears this flag, so a kill between two polls is not missed.
        await m_Guide.Until(() => m_Combat.PredatorDefeated);
        await m_Guide.Beat();
        m_Guide.Hold();
    }

    private async Task RestoreResistances()
    {
        // On the counter before the slide that announces it.
        m_Guide.Give(dna: 50f);
        ShopVisit shop = await ShopVisit.Open(m_Guide, step: 32, slide: 47);
        await shop.ChooseTab(step: 33, UIUpgrades.MutationsTab);
        await shop.Grant(unlock_resistances);
        await shop.Grant(resistances_1);
        // Step 34 is reported before the cell is clicked, and 35 between that click and the
        // purchase.
        await shop.Buy(step: 34, resistance_boost_1, stepOncePicked: 35);
        await shop.Close(step: 36);
        await m_Guide.Beat();
        await m_Guide.Explain(step: 37, slide: 51, Resistance, LEFT);
    }

    private async Task SettleHome()
    {
        Report(38);
        await m_Guide.Overlay.Explain("tutorial_tap_territory_to_continue", Home, UPRIGHT);
        await m_Guide.AwaitClickOnHome();
        await m_Guide.Beat();
        GameSettings.AllowHints = false;
        // Read only after the click, when AwaitClickOnHome has paused the match: a copy taken
        // earlier could overwrite newer values when stored. The with expression changes a copy, so
        // the map has to be assigned.
        TerritoryData home = m_Guide.Map[StartTerritory];
        m_Guide.Map[StartTerritory] =
            home with { occupationStatus = OcuppationStatus.SETTLED, nonSentientPopulation = home.populationLimit };
        await m_Guide.Overlay.Explain(Overlay.Slide(53), Home, NONE);
        await m_Guide.Explain(step: 39, slide: 54, Home, NONE);
        // Ends the pause that ChasePredator began once the predator had fallen.
        m_Guide.Simulation.ResumeSimulation();
    }

    private Task EvolutionThirdStage() => Evolve(m_Flow.SecondStage, step: 40);

    private async Task TutorialSlide57()
    {
        m_Guide.Hold();
        await m_Guide.Explain(step: 41, slide: 57, Home, NONE);
        await m_Guide.Explain(step: 42, slide: 58, Home, NONE);
        await m_Guide.Overlay.Explain(Overlay.Slide(59), Home, NONE);
        // Raises the home's click from the script, so listeners hear it without the player's help.
        TerritoryEventHandler.RaiseClicked(m_Guide.Map[StartTerritory]);

        ShopVisit shop = await ShopVisit.Open(m_Guide, step: 43, slide: 60);
        // Given once the shop is open and before the first of the three purchases.
        m_Guide.Give(dna: 20f);
        shop.ShowTab(UIUpgrades.BehaviourTab);
        await shop.Buy(step: 44, intelligence_1, stepOncePicked: 45);
        await shop.Buy(step: 46, intelligence_2, stepOncePicked: 47);
        await shop.Buy(step: 48, intelligence_3, stepOncePicked: 49);
        await shop.Close(step: 50);
        await m_Guide.Beat();

        await m_Guide.Explain(step: 51, slide: 65, Sentience, UP);
        m_Guide.Simulation.PauseSimulation();
        Report(52);
        // Also resumes the match, so no separate call is needed here.
        await m_Guide.ExplainSpeed(slide: 66);
    }

    private async Task TutorialSlide67()
    {
        TerritoryData home = m_Guide.Map[StartTerritory];
        // Status and population are stored together, before the pause and the slides that speak of
        // them: a limit of 40 gives 40 sentients.
        m_Guide.Map[StartTerritory] =
            home with { occupationStatus = OcuppationStatus.SENTIENT, sentientPopulation = home.populationLimit };
        m_Guide.Simulation.PauseSimulation();
        m_Guide.ResetCamera();
        await m_Guide.Beat();
        await m_Guide.Explain(step: 53, slide: 67, Sentience, UP);
        await m_Guide.Explain(step: 54, slide: 68, Home, LEFT);
        await m_Guide.AwaitClickOnHome();
        await m_Guide.Beat();
        await m_Guide.Explain(step: 55, slide: 69, Home, NONE);

        // Comes after the last click, since nothing is left to explain. The queue is now empty, so
        // later requests return without doing anything.
        m_Flow.Win();
        TutorialExit.MarkDone();
        Report(56);
    }
}
