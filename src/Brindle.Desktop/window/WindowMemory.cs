using System.Globalization;

namespace Brindle.Desktop.Windowing;

/// <summary>
/// Opens the window as the player left it, and keeps the preferences up to date as it moves, grows or goes full screen.
/// </summary>
internal sealed class WindowMemory(Window window)
{
    public const string RectKey = "Window.Rect";
    public const string ModeKey = "Window.Mode";

    // Apart from the mode, so that a build that knows only the three modes still reads the file as it always did.
    public const string MaximisedBeneathKey = "Window.MaximisedBeneathFullScreen";

    // The window as it is when it is neither maximised nor full screen, which is where either of them returns to.
    private DesktopRect m_Plain;
    private bool m_MaximisedBeforeFullScreen;

    internal enum Mode
    {
        Windowed,
        Maximised,
        FullScreen,
    }

    /// <summary>Places the hidden window and shows it. Runs once the game loop stands, for the preferences.</summary>
    public void Open()
    {
        IReadOnlyList<DisplayArea> displays = Window.Displays();
        if (displays.Count == 0)
        {
            window.Show();
            m_Plain = window.Rect;
            return;
        }

        m_Plain = StoredRect() is { } stored
            ? WindowPlacement.Restore(stored, displays)
            : WindowPlacement.FirstLaunch(displays[0].Usable);
        window.Place(m_Plain);
        (Mode mode, m_MaximisedBeforeFullScreen) = StoredMode();
        if (mode == Mode.FullScreen)
            window.SetFullScreen(true);
        else if (mode == Mode.Maximised)
            window.Maximise();
        window.Show();
        Screen.Resize(window.PixelSize.x, window.PixelSize.y);
    }

    /// <summary>Switches between the window and full screen on the display it is on.</summary>
    public void ToggleFullScreen()
    {
        Notice();
        bool leaving = window.IsFullScreen;
        if (!leaving)
            m_MaximisedBeforeFullScreen = window.IsMaximised;
        window.SetFullScreen(!leaving);
        if (leaving && m_MaximisedBeforeFullScreen)
            window.Maximise();
    }

    /// <summary>Takes note of where the window is now; called when it has moved or changed.</summary>
    public void Notice()
    {
        if (window.IsMinimised)
            return;
        Mode mode = window.IsFullScreen ? Mode.FullScreen : window.IsMaximised ? Mode.Maximised : Mode.Windowed;
        if (mode == Mode.Windowed)
            m_Plain = window.Rect;
        Preferences.SetString(RectKey, string.Join(' ', m_Plain.X, m_Plain.Y, m_Plain.Width, m_Plain.Height));
        Preferences.SetString(ModeKey, mode.ToString());
        Preferences.SetInt(MaximisedBeneathKey, mode == Mode.FullScreen && m_MaximisedBeforeFullScreen ? 1 : 0);
    }

    /// <summary>How the window was left, and whether leaving full screen maximises it; nothing stored is no.</summary>
    internal static (Mode Mode, bool MaximisedBeneath) StoredMode()
    {
        Mode mode = Enum.TryParse(Preferences.GetString(ModeKey), out Mode read) ? read : Mode.Windowed;
        return (mode, mode == Mode.FullScreen && Preferences.GetInt(MaximisedBeneathKey) == 1);
    }

    private static DesktopRect? StoredRect()
    {
        string text = Preferences.GetString(RectKey);
        int[] numbers = [.. text.Split(' ').Select(word => int.TryParse(word, CultureInfo.InvariantCulture, out int n)
            ? n
            : int.MinValue)];
        if (numbers is [> int.MinValue and var x, > int.MinValue and var y, > 0 and var width, > 0 and var height])
            return new DesktopRect(x, y, width, height);
        if (text.Length > 0)
            Log.Warning($"The window's stored place \"{text}\" could not be read, so it opens as on a first launch.");
        return null;
    }
}
