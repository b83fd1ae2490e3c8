using System.Diagnostics;
using System.Text.Json;
using Brindle.Content.Scenes;
using Brindle.Desktop.Audio;
using Brindle.Desktop.Painting;
using Brindle.Desktop.Windowing;
using SDL;

namespace Brindle.Tools.Bench;

/// <summary>
/// Measures a launch, the set-up of a match, and a late match with fights on, by default at 1280 x 720 on medium
/// quality, or plays such a match for some minutes and follows its memory. Jobs, the autosave and the sound run as in
/// the window, and the launch, the set-up and the long match run on the real clock, so that their frames are the
/// player's. With --compare it also plays the late match on each quality in turn, for how they weigh against each
/// other on one machine at one time. With --scene heaviest the match is the heaviest that a player meets: a late
/// Legendary match with every predator, alpha and den that one holds, at the fastest speed.
/// </summary>
internal sealed class BenchCommand(PaintedHost host, int quality, bool compare, bool heaviest)
{
    // The most that a late Legendary match holds at once, but for what its events add.
    private const int HeaviestFights = 6;
    private const int HeaviestUnopposed = 3;

    private static readonly string[] s_Qualities = ["low", "medium", "high"];
    private static readonly JsonSerializerOptions s_Json = new(JsonSerializerDefaults.Web);

    private const int WarmUpFrames = 120;

    // Any seed would do, so long as every run of every version draws the same island.
    private const int IslandSeed = 1;

    // How long a player looks at the difficulties before choosing one, which is far quicker than most.
    private const double ChoosingSeconds = 0.5;

    // Fifteen seconds of play at normal speed, which hold some twenty steps.
    private const int MeasuredFrames = 900;
    private const int MeasuredSteps = 60;
    private const int NotchesToCloseUp = 7;

    // Rounds of frames on each quality in turn, so that the machine's ups and downs weigh on all three alike.
    private const int ComparedRounds = 4;
    private const int ComparedFrames = 150;

    // Frames of the floor after each round of the match's, and those of each side let go by after a change.
    private const int FloorFrames = 40;
    private const int SettlingFrames = 10;

    private readonly OrderedDictionary<string, object> m_Figures = [];
    private readonly List<double> m_FloorMs = [];
    private SceneObject? m_Floor;

    public static int Run(Arguments arguments)
    {
        var settings = new HostSettings();
        int2 size = arguments.TakePair("--size", 'x') ?? settings.ScreenSize;
        string qualityName = arguments.TakeOption("--quality") ?? s_Qualities[Quality.Medium];
        int quality = Array.IndexOf(s_Qualities, qualityName);
        if (quality < 0)
            throw new UsageException($"The qualities are {string.Join(", ", s_Qualities)}.");
        int? soakMinutes = arguments.TakeOption("--soak") is not { } soak ? null
            : int.TryParse(soak, out int minutes) && minutes > 0 ? minutes
            : throw new UsageException("--soak takes a whole number of minutes.");
        bool compare = arguments.TakeFlag("--compare");
        bool heaviest = arguments.TakeOption("--scene") switch
        {
            null or "late" => false,
            "heaviest" => true,
            _ => throw new UsageException("The scenes are late and heaviest."),
        };
        arguments.TakeRest();
        using var window = new Window(size);
        window.SetVerticalSync(false);
        // A silent device of SDL's own, which takes the mixer's sound at the pace of real speakers on any machine.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        using SoundDevice? speakers = SoundDevice.TryOpen();
        using var host = new PaintedHost(
            window, GameScenes.All, settings with { Mixer = speakers?.Mixer }, threads: true);
        var bench = new BenchCommand(host, quality, compare, heaviest);
        Console.WriteLine(
            JsonSerializer.Serialize(soakMinutes is { } length ? bench.Soak(length) : bench.Measure(), s_Json));
        return 0;
    }

    /// <summary>The milliseconds that each of some runs takes, shortest first.</summary>
    private static double[] Time(int runs, Action run) => Sorted(Enumerable.Range(0, runs).Select(_ =>
    {
        long start = Stopwatch.GetTimestamp();
        run();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }));

    private static double[] Sorted(IEnumerable<double> values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static double Percentile99(double[] sorted) => sorted[sorted.Length * 99 / 100];

    private static bool IsFighting(TerritoryData land) => land is { existsPredator: true, existsFighter: true };

    // A pop-up stops the clock and may hide the island, which would flatter every figure.
    private static void RequireLateMatchInView(MatchDriver match)
    {
        (string What, bool Holds)[] conditions =
        [
            ("the HUD is in front", !match.Navigation.HasPopup && match.Navigation.GetTopView() is UIGameplay),
            ("the clock runs", !match.Simulation.GetSimulationPauseState()),
            ("the camera follows the player", CameraController.CameraStatus == ECameraStatus.Playing),
            ("all land is settled", match.Territories.All(land => land.occupationStatus >= OcuppationStatus.SETTLED)),
            ("fights are on", match.Territories.Count(IsFighting) > 1),
        ];
        foreach ((string what, _) in conditions.Where(condition => !condition.Holds))
            throw new InvalidOperationException($"The figures only count while {what}.");
    }

    private OrderedDictionary<string, object> Measure()
    {
        MatchDriver match = StartLateMatch();
        (double[] Ms, double[] ProcessorMs)? compared = compare ? CompareQualities(match) : null;
        MeasureFrames(match);
        NoteMemory(match);
        MeasureSteps(match);
        double floor = Median(Sorted(m_FloorMs));
        Note("floorMs", floor);
        if (compared is ({ } ms, { } processorMs))
        {
            Note("lowShare", ms[Quality.Low] / ms[Quality.Medium]);
            Note("lowProcessorShare", processorMs[Quality.Low] / processorMs[Quality.Medium]);
            Note("mediumFloors", ms[Quality.Medium] / floor);
            Note("highFloors", ms[Quality.High] / floor);
        }

        return m_Figures;
    }

    /// <summary>
    /// Plays the late match at the fastest speed on the real clock, and notes its memory every minute and how fast
    /// that grows in the second half of the run. Each sample goes to standard error as it is taken, for a run that is
    /// cut short.
    /// </summary>
    private OrderedDictionary<string, object> Soak(int minutes)
    {
        MatchDriver match = StartLateMatch();
        var clock = Stopwatch.StartNew();
        List<MemorySample> samples = [MemorySample.Take(0.0, match, host)];
        for (int minute = 1; minute <= minutes; minute++)
        {
            RunOnRealClock(() => !match.KeepRunning() || clock.Elapsed.TotalMinutes >= minute);
            RequireLateMatchInView(match);
            match.ProlongFights();
            samples.Add(MemorySample.Take(clock.Elapsed.TotalMinutes, match, host));
            Console.Error.WriteLine(JsonSerializer.Serialize(samples[^1], s_Json));
        }

        // Memory climbs for the first quarter of an hour or so, so the growth that counts is that of the second half.
        MemorySample[] warm = [.. samples.Skip(Math.Min(samples.Count / 2, samples.Count - 2))];
        Note("residentMbPerMinute", Slope(warm, sample => sample.ResidentMb));
        Note("managedMbPerMinute", Slope(warm, sample => sample.ManagedMb));
        Note("heapMbPerMinute", Slope(warm, sample => sample.HeapMb));
        Note("nativeMbPerMinute", Slope(warm, sample => sample.NativeMb));
        m_Figures["samples"] = samples;
        return m_Figures;
    }

    /// <summary>The least-squares slope of a figure against the minutes.</summary>
    private static double Slope(MemorySample[] samples, Func<MemorySample, double> figure)
    {
        (double minute, double value) = (samples.Average(sample => sample.Minute), samples.Average(figure));
        return samples.Sum(sample => (sample.Minute - minute) * (figure(sample) - value))
            / samples.Sum(sample => (sample.Minute - minute) * (sample.Minute - minute));
    }

    private MatchDriver StartLateMatch()
    {
        MatchDriver.SkipTutorial();
        ShowFrame();
        Note("startMs", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        Launch();
        MatchDriver match = OpenMatch(heaviest ? "Legendary" : "Casual");
        match.Settle();
        if (heaviest)
            match.StageLateFights(HeaviestFights, HeaviestUnopposed);
        else
            match.StageLateFights();
        Choose(quality);
        return match;
    }

    // The heaviest match is played at the speed at which its fights and steps come most often.
    private void PlayAtSpeed(MatchDriver match)
    {
        if (heaviest)
            match.Simulation.SpeedFaster();
        else
            match.Simulation.SpeedNormal();
    }

    // As the settings screen does, for the renderer and the cameras alike.
    private static void Choose(int level)
    {
        GameSettings.GraphicsQuality = (EGraphicsQualityProfile)level;
        GraphicsQuality.ApplyChosen();
    }

    /// <summary>
    /// The median frame of each quality, by its level, and the processor time that a frame takes on all threads, each
    /// measured in rounds among the others.
    /// </summary>
    private (double[] Ms, double[] ProcessorMs) CompareQualities(MatchDriver match)
    {
        PlayAtSpeed(match);
        List<double>[] frames = [[], [], []];
        var processorTime = new TimeSpan[3];
        using var process = Process.GetCurrentProcess();
        for (int round = 0; round < ComparedRounds; round++)
        {
            foreach (int level in (int[])[Quality.Medium, Quality.Low, Quality.High])
            {
                Choose(level);
                Time(WarmUpFrames / 4, ShowFrame);
                RequireLateMatchInView(match);
                process.Refresh();
                TimeSpan before = process.TotalProcessorTime;
                frames[level].AddRange(PlayFrames(match, ComparedFrames).Select(frame => frame.Ms));
                process.Refresh();
                processorTime[level] += process.TotalProcessorTime - before;
                if (level == quality)
                    MeasureFloor(match);
                match.ProlongFights();
            }
        }

        Choose(quality);
        double[] medians = [.. frames.Select(times => Median(Sorted(times)))];
        double[] processorMs = [.. processorTime.Select((time, level) => time.TotalMilliseconds / frames[level].Count)];
        for (int level = Quality.Low; level <= Quality.High; level++)
        {
            Note($"{s_Qualities[level]}Ms", medians[level]);
            Note($"{s_Qualities[level]}ProcessorMs", processorMs[level]);
        }

        return (medians, processorMs);
    }

    private void Launch()
    {
        double longest = RunOnRealClock(static () => Scenes.Find<UISplashScreenPresentation>() is null
            && Scenes.Find<UILanding>() is { Status: ViewStatus.ACTIVE });
        Note("launchMs", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        Note("launchLongestFrameMs", longest);
    }

    /// <summary>
    /// Opens a match as a player does, through the menus to the choice of a difficulty, and times what the player
    /// waits for: from letting go of the difficulty's card to the island shown whole, the loading screen and the cover
    /// gone and the first question asked.
    /// </summary>
    private MatchDriver OpenMatch(string difficulty)
    {
        host.RunUntil(static () => Scenes.Find<UILanding>()?.Object.FindInChildren<Button>() is { IsUsable: true } begin
            && CanvasProbe.CanReach(begin));
        host.Click(Screen.Size / 2f);
        host.RunUntil(static () => Scenes.Find<UIMainMenu>() is { Status: ViewStatus.ACTIVE });
        host.Click("New game");
        host.RunUntil(static () => Scenes.Find<UIDifficulty>() is { Status: ViewStatus.ACTIVE });

        // A player sees the cards before choosing one, so that their pictures are made by then, not as one is let go.
        var looking = Stopwatch.StartNew();
        RunOnRealClock(() => looking.Elapsed.TotalSeconds >= ChoosingSeconds);
        host.Press(CanvasProbe.PointOn(CanvasProbe.ButtonSaying(difficulty)));

        // The menus draw random numbers, so the island would otherwise change, and every figure with it, whenever the
        // menus do.
        Chance.Seed(IslandSeed);
        var clock = Stopwatch.StartNew();
        Touchscreen.ReportUp(0, Touchscreen.Cursor);
        double longest = RunOnRealClock(static () => Scenes.Find<GameMode>()?.Context.IsReady == true
            && Scenes.Find<UILoadingScreen>() is not { Status: not ViewStatus.INACTIVE }
            && Scenes.Find<UIForegroundCover>() is not { Status: not ViewStatus.INACTIVE }
            && Scenes.Find<UIStartingGame>() is { Status: ViewStatus.ACTIVE });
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
        PlayAtSpeed(match);
        Time(WarmUpFrames, ShowFrame);
        RequireLateMatchInView(match);
        List<PaintedFrame> played = [];
        for (int round = 0; round < MeasuredFrames / ComparedFrames; round++)
        {
            played.AddRange(PlayFrames(match, ComparedFrames));
            MeasureFloor(match);
        }

        PaintedFrame[] frames = [.. played];
        Note("islandSeed", match.Table.master_seed);
        Note("predators", match.Territories.Count(land => land.existsPredator));
        Note("alphas", match.Territories.Count(land => land.existsFighter));
        Note("dens", match.Territories.Count(land => land.existsDen));
        double[] times = Sorted(frames.Select(frame => frame.Ms));
        Note("frameMs", Median(times));
        Note("frameP99Ms", Percentile99(times));
        Note("drawCalls", host.Painter.DrawCalls);
        Note("canvasDrawCalls", host.Painter.CanvasDrawCalls);
        Note("triangles", host.Painter.Triangles);
        NoteUpdates(frames);

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Time(WarmUpFrames, ShowFrame);
        Note("bytesPerFrame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / WarmUpFrames);

        ZoomInOnFight(match);
        Note("closeFrameMs", Median(Time(WarmUpFrames, ShowFrame)));
        Note("closeTriangles", host.Painter.Triangles);
        RequireLateMatchInView(match);
    }

    /// <summary>Runs, paints and shows frames, and times each and the update within it.</summary>
    private PaintedFrame[] PlayFrames(MatchDriver match, int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        float stepsBefore = match.Table.total_steps;
        long start = Stopwatch.GetTimestamp();
        host.RunPaintedFrame();
        double update = (Stopwatch.GetElapsedTime(start) - host.LastPaint).TotalMilliseconds;

        // As in the game's window, a painter that shows late shows this picture while it starts on the next.
        if (!host.Painter.ShowsLate)
            host.Present();
        bool steps = match.Table.total_steps > stepsBefore;
        return new PaintedFrame(Stopwatch.GetElapsedTime(start).TotalMilliseconds, update, steps);
    })];

    // A step comes once in some dozens of frames, so the frames that take one are counted on their own too.
    private void NoteUpdates(PaintedFrame[] frames)
    {
        double[] updates = Sorted(frames.Select(frame => frame.UpdateMs));
        Note("updateMs", Median(updates));
        Note("updateP99Ms", Percentile99(updates));
        Note("updateShare", frames.Sum(frame => frame.UpdateMs) / frames.Sum(frame => frame.Ms));
        PaintedFrame[] stepping = [.. frames.Where(frame => frame.Steps)];
        Note("stepFrames", stepping.Length);
        Note("stepFrameMs", Median(Sorted(stepping.Select(frame => frame.Ms))));
        Note("stepUpdateMs", Median(Sorted(stepping.Select(frame => frame.UpdateMs))));
    }

    private void ZoomInOnFight(MatchDriver match)
    {
        // The HUD lines the edges, and a wheel turned over it is the HUD's, so the fight nearest the middle is taken.
        Vector2 middle = Screen.Size / 2f;
        Vector3 fight = match.Territories.Where(IsFighting).Select(land => land.centerCoords)
            .MinBy(centre => Vector2.Distance(Camera.Main!.WorldToScreenPoint(centre).XY(), middle));
        float distance = Vector3.Distance(Camera.Main!.Transform.Position, fight);
        for (int notch = 0; notch < NotchesToCloseUp; notch++)
        {
            host.TurnWheel(Camera.Main!.WorldToScreenPoint(fight).XY(), 1f);
            host.RunSeconds(0.3f);
        }

        if (Vector3.Distance(Camera.Main!.Transform.Position, fight) > distance * 0.8f)
            throw new InvalidOperationException("The close view needs the camera to come nearer to a fight.");
    }

    // The receivers in the order in which the match's clock calls them. Sixty steps hold an autosave or two.
    private void MeasureSteps(MatchDriver match)
    {
        ISimulationEvent[] receivers =
        [
            match.Rules, match.Map, SystemProvider.GetSystem<RegionMapInterfaceSystem>(),
            SystemProvider.GetSystem<DominanceHistorySystem>(),
        ];
        double[] steps = Time(MeasuredSteps, () => Array.ForEach(receivers, receiver => receiver.Invoke()));
        Note("stepMs", Median(steps));
        Note("longestStepMs", steps[^1]);
    }

    /// <summary>
    /// Times some frames of the least that a picture can cost on this machine, one quad over the whole window, in
    /// turn with the match's frames, so that the machine's ups and downs weigh on both alike. The quad hides the match,
    /// which is left to run beneath it, and only the painting and the showing are counted.
    /// </summary>
    private void MeasureFloor(MatchDriver match)
    {
        if (m_Floor is null)
        {
            Transform canvas = CanvasRoot.Create("Floor", int.MaxValue).Transform;
            RectTransform.Create("Fill", canvas).Stretch(0f).Object.Add(new Image { Sprite = Sprite.Panel(0f) });
            m_Floor = canvas.Object;
        }

        m_Floor.SetActive(true);
        Time(SettlingFrames, ShowFrame);
        m_FloorMs.AddRange(PlayFrames(match, FloorFrames).Select(frame => frame.Ms - frame.UpdateMs));
        m_Floor.SetActive(false);
        Time(SettlingFrames, ShowFrame);
    }

    private void ShowFrame()
    {
        host.RunPaintedFrame();
        host.Present();
    }

    private void Note(string name, double value) => m_Figures[name] = Math.Round(value, 3);

    // The late match's memory and its shares: of the managed, what the sound's samples take; of the native, the graphics.
    private void NoteMemory(MatchDriver match)
    {
        using var process = Process.GetCurrentProcess();
        Note("peakMb", process.PeakWorkingSet64 / (double)(1 << 20));
        MemorySample memory = MemorySample.Take(0.0, match, host);
        Note("residentMb", memory.ResidentMb);
        Note("managedMb", memory.ManagedMb);
        Note("nativeMb", memory.NativeMb);
        Note("soundMb", memory.SoundMb);
        Note("graphicsMb", memory.GraphicsMb);
    }

    /// <param name="ManagedMb">What the collector holds from the system; the rest of the resident set is native.
    /// </param>
    /// <param name="HeapMb">What the last collection found alive.</param>
    /// <param name="SoundMb">The clips' samples, which are part of the managed.</param>
    /// <param name="GraphicsMb">What the graphics device holds of ours, which the software renderer keeps in the
    /// native.</param>
    /// <param name="DeviceCopies">The meshes and textures that the graphics device holds.</param>
    private sealed record MemorySample(
        double Minute, float Steps, double ResidentMb, double ManagedMb, double HeapMb, double SoundMb,
        double GraphicsMb, int DeviceCopies)
    {
        public double NativeMb => Math.Round(ResidentMb - ManagedMb, 1);

        public static MemorySample Take(double minute, MatchDriver match, PaintedHost host)
        {
            using var process = Process.GetCurrentProcess();
            GCMemoryInfo managed = GC.GetGCMemoryInfo();
            return new MemorySample(
                Math.Round(minute, 2), match.Table.total_steps, Mb(process.WorkingSet64),
                Mb(managed.TotalCommittedBytes), Mb(managed.HeapSizeBytes), Mb(AudioClip.HeldBytes),
                Mb(DeviceMemory.Bytes), host.Painter.ResourceCount);
        }

        private static double Mb(long bytes) => Math.Round(bytes / (double)(1 << 20), 1);
    }

    /// <param name="Ms">The whole frame, from the update to the picture shown.</param>
    private readonly record struct PaintedFrame(double Ms, double UpdateMs, bool Steps);
}
