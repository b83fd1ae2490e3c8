using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>Hands the window's events to the engine.</summary>
internal sealed unsafe class EventPump(Window window, GameLoop loop, WindowMemory memory, PaintRest rest)
{
    private const int MouseFinger = 0;

    // A touch's finger number is its place here, the lowest free one.
    private readonly SDL_FingerID?[] m_Fingers = new SDL_FingerID?[10];

    private readonly CoverWatch? m_Cover = CoverWatch.TryStart(window);
    private bool m_Minimised;
    private bool m_Occluded;

    /// <summary>
    /// Answers a signal to end the process with the game's own quit, which lets a save finish and stores the settings.
    /// Safe on any thread.
    /// </summary>
    public static void QuitInstead(PosixSignalContext signal)
    {
        // A request still unread means that the game is not listening, so this signal takes its usual course.
        if (SDL_HasEvent((uint)SDL_EventType.SDL_EVENT_QUIT))
            return;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    /// <summary>Tells the game how dense the display is; text and pictures are drawn at the pixel size.</summary>
    public void FollowDisplayScale() => Screen.Dpi = Screen.PlainDpi * window.DisplayScale;

    /// <summary>Handles every event that is waiting. While minimised, sleeps until restored or closed.</summary>
    public void Pump()
    {
        OfferTextEntry(Keyboard.Focus is not null);
        SDL_Event next;
        while (m_Minimised && !App.QuitRequested ? SDL_WaitEvent(&next) : SDL_PollEvent(&next))
        {
            if (IsActivity(next.Type))
                rest.Wake();
            HandleWindow(next);
            HandleInput(next);
        }

        if (m_Cover is not null)
        {
            bool covered = m_Cover.IsCovered;
            m_Cover.Poll();
            if (m_Cover.IsCovered != covered)
                FollowSight();
        }
    }

    // Whatever the player does, and any change to the window, is worth pictures at the full rate.
    private static bool IsActivity(SDL_EventType type) => type
        is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST
        or >= SDL_EventType.SDL_EVENT_KEY_DOWN and <= SDL_EventType.SDL_EVENT_TEXT_INPUT
        or >= SDL_EventType.SDL_EVENT_MOUSE_MOTION and <= SDL_EventType.SDL_EVENT_MOUSE_WHEEL
        or >= SDL_EventType.SDL_EVENT_FINGER_DOWN and <= SDL_EventType.SDL_EVENT_FINGER_CANCELED;

    private void HandleWindow(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Screen.Resize(window.PixelSize.x, window.PixelSize.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                FollowDisplayScale();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                memory.Notice();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetMinimised(false);
                memory.Notice();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                m_Occluded = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED;
                FollowSight();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                loop.SetFocused(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    private void HandleInput(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Touchscreen.ReportDown(MouseFinger, MousePoint(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Touchscreen.ReportUp(MouseFinger, MousePoint(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Touchscreen.ReportMove(MouseFinger, MousePoint(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Touchscreen.ReportWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.ReportText(happened.text.GetText() ?? "");
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent key)
    {
        if (IsFullScreenSwitch(key))
        {
            // Held down, it would flicker; and an Enter that switched the screen is not also a text field's Enter.
            if (!key.repeat)
                memory.ToggleFullScreen();
        }
        else if (key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK && !key.repeat)
        {
            Touchscreen.ReportBack();
        }
        else if (EditKeyOf(key.key) is EditKey edit)
        {
            Keyboard.ReportKey(edit);
        }
    }

    private static bool IsFullScreenSwitch(in SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_F11
        || key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    private static EditKey? EditKeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_DOWN => EditKey.Down,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        _ => null,
    };

    // Only while a field has the focus, since text entry may bring up a keyboard on the screen.
    private void OfferTextEntry(bool wanted)
    {
        if (wanted != (bool)SDL_TextInputActive(window.Handle))
            _ = wanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        bool landing = touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN;
        int finger = Array.IndexOf(m_Fingers, landing ? null : touch.fingerID);
        if (finger < 0)
            return;
        Vector2 position = new Vector2(touch.x, 1f - touch.y) * Screen.Size;
        if (landing)
        {
            m_Fingers[finger] = touch.fingerID;
            Touchscreen.ReportDown(finger, position);
        }
        else if (touch.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            Touchscreen.ReportMove(finger, position);
        }
        else
        {
            m_Fingers[finger] = null;
            Touchscreen.ReportUp(finger, position);
        }
    }

    private Vector2 MousePoint(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == m_Minimised)
            return;
        m_Minimised = minimised;
        FollowSight();
        loop.SetPaused(minimised);
    }

    // A window that is shown again is wholly seen until the system says otherwise.
    private void FollowSight()
    {
        if (m_Minimised)
            m_Occluded = false;
        rest.IsSeen = !m_Minimised && !m_Occluded && m_Cover?.IsCovered != true;
    }
}
