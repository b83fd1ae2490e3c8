using System.Diagnostics;
using System.Text.Json;
using Brindle.Content.Scenes;
using Brindle.Desktop.Windowing;

namespace Brindle.Tools.Bench;

/// <summary>
/// Measures a launch, the set-up of a match, and a late match with fights on, by default at 1280 x 720 on medium
/// quality. The launch and the set-up run on the real clock with workers, as in the window, so that their longest
/// frames are the player's.
/// </summary>
internal sealed class BenchCommand(PaintedHost host, int quality)
{
    private static readonly string[] s_Qualities = ["low", "medium", "high"];

    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int MeasuredSteps = 60;
    private const int NotchesToCloseUp = 7;

    private readonly OrderedDictionary<string, double> m_Figures = [];

    public static int Run(Arguments arguments)
    {
        var settings = new HostSettings();
        int2 size = arguments.TakePair("--size", 'x') ?? settings.ScreenSize;
        string qualityName = arguments.TakeOption("--quality") ?? s_Qualities[Quality.Medium];
        int quality = Array.IndexOf(s_Qualities, qualityName);
        if (quality < 0)
            throw new UsageException($"The qualities are {string.Join(", ", s_Qualities)}.");
        arguments.TakeRest();
        using var window = new Window(size);
        window.SetVerticalSync(false);
        using var host = new PaintedHost(window, GameScenes.All, settings, threads: true);
        Console.WriteLine(JsonSerializer.Serialize(new BenchCommand(host, quality).Measure()));
        return 0;
    }

    /// <summary>The milliseconds that each of some runs takes, shortest first.</summary>
    private static double[] Time(int runs, Action run)
    {
        double[] times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static bool IsFighting(TerritoryData land) => land is { existsPredator: true, existsFighter: true };

    // A pop-up stops the clock and may hide the island, which would flatter every figure.
    private static void RequireLateMatchInView(MatchDriver match)
    {
        (string What, bool Holds)[] conditions =
        [
            ("the HUD is in front", !match.Navigation.HasPopup && match.Navigation.GetTopView() is UIGameplay),
            ("the clock runs", !match.Simulation.GetSimulationPauseState()),
            ("all land is settled", match.Territories.All(land => land.occupationStatus >= OcuppationStatus.SETTLED)),
            ("fights are on", match.Territories.Count(IsFighting) > 1),
        ];
        foreach ((string what, _) in conditions.Where(condition => !condition.Holds))
            throw new InvalidOperationException($"The figures only count while {what}.");
    }

    private OrderedDictionary<string, double> Measure()
    {
        MatchDriver.SkipTutorial();
        ShowFrame();
        Note("startMs", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        Launch();
        MatchDriver match = OpenMatch();
        match.Settle().StageLateFights();
        Quality.Level = quality;
        MeasureFrames(match);
        Note("peakMb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));
        MeasureSteps(match);
        MeasureFloor();
        return m_Figures;
    }

    private void Launch()
    {
        double longest = RunOnRealClock(static () => Scenes.Find<UISplashScreenPresentation>() is null
            && Scenes.Find<UILanding>() is { Status: ViewStatus.ACTIVE });
        Note("launchMs", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        Note("launchLongestFrameMs", longest);
    }

    private MatchDriver OpenMatch()
    {
        var clock = Stopwatch.StartNew();
        Scenes.Load(SceneIndex.Match);
        double longest = RunOnRealClock(static () => Scenes.Find<GameMode>()?.Context.IsReady == true);
        Note("matchReadyMs", clock.Elapsed.TotalMilliseconds);
        Note("matchLongestFrameMs", longest);
        return new MatchDriver(host);
    }

    /// <summary>
    /// Runs and shows frames as the window does until a condition holds, and gives the longest wait between two
    /// pictures in milliseconds.
    /// </summary>
    private double RunOnRealClock(Func<bool> until)
    {
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        (double last, double shown, double longest) = (0.0, 0.0, 0.0);
        while (!until())
        {
            double now = clock.Elapsed.TotalSeconds;
            int updates = pacer.Advance(now - last);
            last = now;
            if (updates == 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(pacer.Rest));
                continue;
            }

            for (int left = updates; left > 1; left--)
                host.Loop.RunFrame(GameLoop.FrameTime, GameLoop.FrameTime);
            ShowFrame();
            double end = clock.Elapsed.TotalSeconds;
            longest = Math.Max(longest, end - shown);
            shown = end;
        }

        return longest * 1000.0;
    }

    private void MeasureFrames(MatchDriver match)
    {
        match.Simulation.SpeedNormal();
        Time(WarmUpFrames, ShowFrame);
        RequireLateMatchInView(match);
        double[] frames = Time(MeasuredFrames, ShowFrame);
        Note("frameMs", Median(frames));
        Note("frameP99Ms", frames[MeasuredFrames * 99 / 100]);
        Note("drawCalls", host.Painter.DrawCalls);
        Note("triangles", host.Painter.Triangles);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Time(WarmUpFrames, ShowFrame);
        Note("bytesPerFrame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / WarmUpFrames);
        Note("updateMs", Median(Time(WarmUpFrames, () => host.Loop.RunFrame(host.FrameTime, host.FrameTime))));

        ZoomInOnFight(match);
        Note("closeFrameMs", Median(Time(WarmUpFrames, ShowFrame)));
        Note("closeTriangles", host.Painter.Triangles);
        RequireLateMatchInView(match);
    }

    private void ZoomInOnFight(MatchDriver match)
    {
        Vector3 fight = match.Territories.Where(IsFighting).MinBy(land => land.centerCoords.Length()).centerCoords;
        for (int notch = 0; notch < NotchesToCloseUp; notch++)
        {
            host.TurnWheel(Camera.Main!.WorldToScreenPoint(fight).XY(), 1f);
            host.RunSeconds(0.3f);
        }
    }

    private void MeasureSteps(MatchDriver match)
    {
        var history = SystemProvider.GetSystem<DominanceHistorySystem>();
        Note("stepMs", Median(Time(MeasuredSteps, () =>
        {
            match.Rules.Invoke();
            match.Map.Invoke();
            history.Invoke();
        })));
    }

    // The least that a frame can cost on this machine: one quad over the whole window.
    private void MeasureFloor()
    {
        foreach (Transform root in Scenes.Roots.ToArray())
            root.Object.Destroy();
        Transform canvas = CanvasRoot.Create("Floor").Transform;
        RectTransform.Create("Fill", canvas).Stretch(0f).Object.Add(new Image { Sprite = Sprite.Panel(0f) });
        Note("floorMs", Median(Time(WarmUpFrames, ShowFrame)));
    }

    private void ShowFrame()
    {
        host.RunPaintedFrame();
        host.Present();
    }

    private void Note(string name, double value) => m_Figures[name] = Math.Round(value, 3);
}
