/*
 * Runs the game against a real display and watches it from inside or outside. Input and icon are
 * observed by probe components that WindowHost runs in this process, and which end the run
 * themselves or have the window closed. The missing display and the terminating signal are tested
 * on a separate dotnet process, because there the exit code and the error output are the result.
 * The frame pacer's theory needs neither and only does arithmetic.
 */
using System.Diagnostics;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

/// <summary>
/// Shares its collection with WindowPlacementTests, so the two classes never use the display or
/// change XDG_DATA_HOME at the same time.
/// </summary>
[Collection(nameof(VirtualDisplay))]
public class WindowTests
{
    [DisplayFact]
    public void RealEventsReachTheGameAndClosingExitsCleanly()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.FullName);
        var probe = new InputProbe();

        int exitCode = WindowHost.Run([() => new SceneObject("Probe").Add(probe)]);

        // The y values are flipped: xdotool counts from the top and the game from the bottom of a
        // window 612 high. A click at 20 is therefore seen at 592, and the drag from 300 to 400
        // runs from 312 to 212.
        Assert.Equal(
            [
                "Began <100, 592>", "Ended <100, 592>",
                "Began <200, 312>", "Moved <500, 212>", "Ended <500, 212>",
                "wheel 1", "wheel -1", "back",
            ],
            probe.Seen);
        Assert.Equal((0, false), (exitCode, probe.GaveUp));
        Assert.True(Directory.Exists(Path.Combine(home.FullName, "Brindle")));
        home.Delete(recursive: true);
    }

    [DisplayFact]
    public void TheWindowShowsTheGamesEmblemAsItsIcon()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.FullName);
        var probe = new IconProbe();

        Assert.Equal(0, WindowHost.Run([() => new SceneObject("Probe").Add(probe)]));

        // The emblem is a hexagon, which leaves its square's corners clear.
        Assert.Equal(128, probe.Seen.Side);
        // A filled square would have 16384 opaque pixels. The bounds, 8192 and 14745, rule out
        // both a full square and a nearly empty image.
        Assert.InRange(probe.Seen.Opaque, 128 * 128 / 2, 128 * 128 * 9 / 10);
        home.Delete(recursive: true);
    }

    [DisplayFact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndFails()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = "";
        // SDL tries the listed drivers in order, so it may fall back to offscreen, which shows
        // nothing. The game has to report that as having no display.
        start.Environment["SDL_VIDEO_DRIVER"] = "x11,offscreen";
        using Process game = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full error pipe.
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Equal((1, "Brindle needs a display, and found none.\n"), (game.ExitCode, said));
    }

    [DisplayFact]
    public void ASignalToTerminateGoesThroughTheGamesQuit()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        var start = new ProcessStartInfo("dotnet", [typeof(Window).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = home.FullName;
        using Process game = Process.Start(start)!;
        string accounts = Path.Combine(home.FullName, "Brindle", "accounts.json");
        // The accounts file serves as the sign that the game is up. The check for an exit ends the
        // wait if the game dies before writing it.
        SpinWait.SpinUntil(() => File.Exists(accounts) || game.HasExited);

        // Process.Kill would send SIGKILL, which no program can handle, so the shell sends SIGTERM
        // instead.
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("[Error]", said);
        home.Delete(recursive: true);
    }

    /// <summary>
    /// At 30 pictures a second each needs 2 updates, and at 144 some get none. At 5 a second the
    /// full pace would take 12 per picture; the cap holds ten seconds to 200 updates over 50
    /// pictures, an average of 4, and the game runs slow.
    /// </summary>
    [Theory]
    [InlineData(30, 600, 2)]
    [InlineData(60, 600, 1)]
    [InlineData(144, 600, 1)]
    [InlineData(5, 200, FramePacer.MostUpdatesPerPicture)]
    public void AnyDisplayGetsSixtyUpdatesASecondUnlessFarTooSlow(int rate, int inTenSeconds, int mostAtOnce)
    {
        var pacer = new FramePacer();
        // This call is made before counting starts, so its result is not part of the ten seconds.
        pacer.Advance(0.0);
        int[] updates = [.. Enumerable.Range(0, rate * 10).Select(_ => pacer.Advance(1.0 / rate))];
        Assert.Equal((inTenSeconds, mostAtOnce), (updates.Sum(), updates.Max()));
    }

    private sealed class InputProbe : Component
    {
        private const float Patience = 30f;

        // Each is sent once the game has seen so many things.
        private readonly Queue<(int After, Action Send)> m_Steps = new(
        [
            (0, () => VirtualDisplay.Xdotool(
                "search --name ^Brindle$ windowfocus mousemove --window %1 100 20 click 1")),
            (2, () => VirtualDisplay.Xdotool(
                "search --name ^Brindle$ mousemove --window %1 200 300 mousedown 1 "
                + "mousemove --window %1 500 400 mouseup 1")),
            (5, () => VirtualDisplay.Xdotool("click 4")),
            (6, () => VirtualDisplay.Xdotool("click 5")),
            (7, () => VirtualDisplay.Xdotool("key Escape")),
            (8, () => VirtualDisplay.Close(Window.Title)),
        ]);

        public List<string> Seen { get; } = [];

        public bool GaveUp { get; private set; }

        protected override void Update()
        {
            // A finger or button held still reports in each frame, and those entries would upset
            // the step counts.
            Seen.AddRange(Touchscreen.Touches
                .Where(touch => touch.Phase != TouchPhase.Stationary)
                .Select(touch => $"{touch.Phase} {touch.Position}"));
            if (Touchscreen.Wheel != 0f)
                Seen.Add($"wheel {Touchscreen.Wheel}");
            if (Touchscreen.ConsumeBack())
                Seen.Add("back");
            // A step leaves the queue as it is sent, so it runs once, and at most one is sent in a
            // frame.
            if (m_Steps.TryPeek(out (int After, Action Send) step) && Seen.Count >= step.After)
                m_Steps.Dequeue().Send();
            // If an expected event never comes, no further step is sent and the window would stay
            // open, so the probe quits after 30 seconds and lets the test fail.
            GaveUp = Clock.RealTime > Patience;
            if (GaveUp)
                App.Quit();
        }
    }

    private sealed class IconProbe : Component
    {
        public (int Side, int Opaque) Seen { get; private set; }

        protected override void Start() => StartRoutine(Look());

        private IEnumerator<Wait> Look()
        {
            // Asks again every tenth of a second, for about five seconds at most, until an icon
            // with a size is there.
            for (int tries = 0; tries < 50 && Seen.Side == 0; tries++)
            {
                yield return Wait.Seconds(0.1f);
                Seen = VirtualDisplay.Icon(Window.Title);
            }

            App.Quit();
        }
    }
}
