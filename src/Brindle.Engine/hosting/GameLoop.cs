namespace Brindle.Engine.Hosting;

/// <summary>
/// One run of a game, advanced a frame at a time by its host. Disposing it is the application's quit.
/// </summary>
public sealed class GameLoop : IDisposable
{
    /// <summary>The game updates at this rate on any display, since some of its motion is counted in frames.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly SynchronizationContext? m_OuterContext = SynchronizationContext.Current;
    private readonly MainThread m_MainThread = new();
    private float m_FixedTimeOwed;
    private bool m_Ended;

    /// <summary>Starts on the calling thread; the first frame opens the scene of build index 0.</summary>
    public GameLoop(HostSettings host, IReadOnlyList<Action> scenes)
    {
        ProcessState.Reset();
        App.Host = host;
        CreateUserDirectory();
        Chance.Seed(host.RandomSeed);
        Screen.Resize(host.ScreenSize.x, host.ScreenSize.y);
        SynchronizationContext.SetSynchronizationContext(m_MainThread);
        Scenes.Begin(scenes);
    }

    /// <summary>Runs one frame, drawing it between the late update and the end of the frame.</summary>
    public void RunFrame(float deltaTime, float realDeltaTime, Action? draw = null)
    {
        // Whoever runs the host, such as a test runner, may have put in a context of its own since the last frame.
        SynchronizationContext.SetSynchronizationContext(m_MainThread);
        Clock.Advance(deltaTime, realDeltaTime);
        Scenes.OpenRequested();
        Touchscreen.BeginFrame();
        Delay.FinishDue();
        m_MainThread.RunPosted();
        Lifecycle.StartNew();
        Pointers.Route();
        Keyboard.Route();

        for (m_FixedTimeOwed += deltaTime; m_FixedTimeOwed >= Clock.FixedStep; m_FixedTimeOwed -= Clock.FixedStep)
            Lifecycle.Run(static component => component.FixedUpdate());
        Lifecycle.Run(static component => component.Update());
        Routines.ResumeAfterUpdate();
        Lifecycle.StartNew();
        Lifecycle.Run(static component => component.LateUpdate());
        Layout.ArrangeAll();

        draw?.Invoke();
        Routines.ResumeAtEndOfFrame();
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        Lifecycle.Run(component => component.OnApplicationPause(paused));
        if (paused)
            FlushPreferences();
    }

    /// <summary>Tells the game that its window gained or lost the keyboard focus.</summary>
    public void SetFocused(bool focused)
    {
        if (!focused)
            Touchscreen.CancelAll();
        Lifecycle.Run(component => component.OnApplicationFocus(focused));
    }

    public void Dispose()
    {
        if (m_Ended)
            return;
        m_Ended = true;
        App.RaiseAboutToQuit();
        Lifecycle.Run(static component => component.OnApplicationQuit());
        Scenes.End();
        m_MainThread.RunPosted();
        FlushPreferences();
        App.RaiseQuitting();
        SynchronizationContext.SetSynchronizationContext(m_OuterContext);
    }

    private static void FlushPreferences()
    {
        if (!App.Host.KeepsNothing)
            Preferences.Flush();
    }

    // A game that can store nothing can still be played.
    private static void CreateUserDirectory()
    {
        if (App.Host.KeepsNothing)
            return;
        try
        {
            Directory.CreateDirectory(App.UserDirectory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{App.UserDirectory} could not be created", error);
        }
    }
}
