using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>
/// Finds out whether other windows cover ours whole, where the system does not tell the window library: on X11, the
/// server says so to any client that asks, so this asks on a connection of its own. Under a compositor no window is
/// ever covered, since each is drawn apart, and this hears nothing but that ours can be seen.
/// </summary>
internal sealed unsafe partial class CoverWatch : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int VisibilityNotify = 15;
    private const int FullyObscured = 2;
    private const long VisibilityChangeMask = 1L << 16;

    private readonly nint m_Display;

    private CoverWatch(nint display, nuint window)
    {
        m_Display = display;
        _ = XSelectInput(display, window, (nint)VisibilityChangeMask);
        _ = XFlush(display);
    }

    /// <summary>Whether the last word was that the window is covered whole.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>A watch of a window on X11; none on any other system, or where X11 cannot be reached.</summary>
    public static CoverWatch? TryStart(Window window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;
        SDL_PropertiesID properties = SDL_GetWindowProperties(window.Handle);
        nint shared = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var number = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (shared == 0 || number == 0)
            return null;
        try
        {
            nint display = XOpenDisplay(XDisplayString(shared));
            return display == 0 ? null : new CoverWatch(display, number);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what the server has said since; it never waits.</summary>
    public void Poll()
    {
        // Room for any event; the server's word on visibility is an int after the header of five words.
        long* happened = stackalloc long[24];
        while (XPending(m_Display) > 0)
        {
            _ = XNextEvent(m_Display, happened);
            if ((int)happened[0] == VisibilityNotify)
                IsCovered = ((int*)happened)[10] == FullyObscured;
        }
    }

    public void Dispose() => _ = XCloseDisplay(m_Display);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    private static partial nint XDisplayString(nint display);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XPending(nint display);

    [LibraryImport(Library)]
    private static partial int XNextEvent(nint display, long* happened);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
