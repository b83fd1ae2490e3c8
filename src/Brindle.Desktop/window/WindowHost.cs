using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindle.Desktop.Audio;
using Brindle.Desktop.Painting;
using Brindle.Desktop.Text;

namespace Brindle.Desktop.Windowing;

/// <summary>Runs scenes in a window, on the real clock.</summary>
public static class WindowHost
{
    /// <summary>Shows the log's lines for developers, which players never see.</summary>
    public const string DebugLogVariable = "BRINDLE_DEBUG_LOG";

    /// <summary>Plays until the game quits or the window closes, and returns the process's exit code.</summary>
    public static int Run(IReadOnlyList<Action> scenes)
    {
        var settings = new HostSettings { UserDirectory = UserEnvironment.DataDirectory };
        using InstanceLock running = InstanceLock.Take(settings.UserDirectory);
        if (running.State == LockState.HeldElsewhere)
        {
            // The other copy owns the folder, its log included.
            StartNotice.AlreadyOpen(settings);
            return 0;
        }

        using LogFile? logFile = running.KeepsNothing ? null : new LogFile(settings.UserDirectory);
        settings = settings with { KeepsNothing = running.KeepsNothing, Log = LogTo(logFile) };
        App.Prepare(settings);
        if (running.KeepsNothing)
            StartNotice.NothingSaved(settings, running);
        try
        {
            using var window = new Window(settings.ScreenSize, hidden: true);
            using SoundDevice? speakers = SoundDevice.TryOpen();
            Play(window, scenes, settings with
            {
                ScreenSize = window.PixelSize,
                SystemLanguage = UserEnvironment.Language,
                RandomSeed = Random.Shared.Next(),
                Mixer = speakers?.Mixer,
                TextShaper = TextShaper.Shared,
                Tell = message => Notice.Tell(Notice.Kind.Information, Window.Title, message),
            });
            if (App.HasFailed)
                Notice.Tell(Notice.Kind.Error, $"{Window.Title} cannot start", CannotStart(App.FailureReason));
            return App.HasFailed ? 1 : 0;
        }
        catch (WindowException error)
        {
            // The one line that a player who started the game from a terminal needs.
            LogFile.ToStandardError(error.Message);
            logFile?.Write(LogLevel.Error, error.Message);
            return 1;
        }
    }

    // Everything from the first line goes to the file, when there is one, and to standard error.
    private static Action<LogLevel, string> LogTo(LogFile? file)
    {
        bool debug = Environment.GetEnvironmentVariable(DebugLogVariable) == "1";
        return (level, message) =>
        {
            if (level == LogLevel.Debug && !debug)
                return;
            if (file is null)
                LogFile.ToStandardError($"[{level}] {message}");
            else
                file.WriteWithConsole(level, message);
        };
    }

    private static string CannotStart(string? reason) =>
        $"{reason ?? "Something it needs is missing."}\n\nInstalling {Window.Title} again should mend this.";

    private static void Play(Window window, IReadOnlyList<Action> scenes, HostSettings settings)
    {
        window.SetVerticalSync(true);
        using var painter = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        using var loop = new GameLoop(settings, scenes);
        var memory = new WindowMemory(window);
        memory.Open();
        var rest = new PaintRest();
        var events = new EventPump(window, loop, memory, rest);
        events.FollowDisplayScale();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EventPump.QuitInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EventPump.QuitInstead);
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        bool unshown = false;
        void Show()
        {
            if (unshown)
                window.Present();
            unshown = false;
        }

        Action show = Show;
        Action paint = () => painter.Paint(show, hurried: !rest.IsResting);
        (double lastLook, double lastUpdate, int stirs) = (0.0, 0.0, 0);
        for (events.Pump(); !App.QuitRequested; events.Pump())
        {
            double now = clock.Elapsed.TotalSeconds;
            int updates = pacer.Advance(now - lastLook);
            lastLook = now;
            if (updates == 0)
            {
                // A picture left for the next paint to show is shown now, since there is time to spare.
                Show();
#pragma warning disable RS0030 // The frame pacing: the game has nothing to do until the next frame is due.
                Thread.Sleep(TimeSpan.FromSeconds(pacer.Rest));
#pragma warning restore RS0030
                continue;
            }

            // A view that comes or goes while the player rests must move as smoothly as under the mouse.
            if (Screen.Stirs != stirs)
            {
                stirs = Screen.Stirs;
                rest.Wake();
            }

            // What painting costs decides how often a resting window paints; the updates in between are cheap.
            Action? draw = rest.Paints(now, updates) ? paint : null;
            TimeSpan spent = Environment.CpuUsage.TotalTime;
            for (int left = updates; left > 0; left--)
                loop.RunFrame(GameLoop.FrameTime, (float)((now - lastUpdate) / updates), left == 1 ? draw : null);
            lastUpdate = now;
            if (draw is null)
            {
                Show();
                continue;
            }

            unshown = true;
            if (!painter.ShowsLate || rest.IsResting)
                Show();
            rest.Painted((Environment.CpuUsage.TotalTime - spent).TotalSeconds);
        }

        memory.Notice();
    }
}
