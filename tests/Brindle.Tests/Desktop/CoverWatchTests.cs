/*
 * Checks that a window's cover watch follows a second X11 window laid over it. The test opens its
 * own connection to the X server, then maps, moves and destroys a plain window there. After each
 * change it polls the watch until the expected state shows or time runs out.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public class CoverWatchTests
{
    private const string X11 = "libX11.so.6";

    [DisplayFact]
    public void AWindowIsCoveredOnlyWhileAnotherHidesAllOfIt()
    {
        using var window = new Window(new int2(400, 300));
        using CoverWatch watch = CoverWatch.TryStart(window)!;
        nint display = XOpenDisplay(0);
        try
        {
            // The cover starts at the origin and must be large enough to hide the whole window
            // wherever it was placed. It stays invisible until mapped.
            nuint cover = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1280, 720, 0, 0, 0);
            _ = XMapRaised(display, cover);
            // Xlib buffers requests, so without a flush the server might not see the change while
            // the test waits.
            _ = XFlush(display);
            Assert.True(Becomes(watch, covered: true));

            // A window seen in part still paints.
            SDL.SDL3.SDL_PumpEvents();
            DesktopRect seen = window.Rect;
            // The cover's left edge moves to the middle of the window: for a window at x = 440 and
            // 400 wide that is 640, which leaves the left half in view.
            _ = XMoveWindow(display, cover, seen.X + seen.Width / 2, 0);
            _ = XFlush(display);
            Assert.True(Becomes(watch, covered: false));

            _ = XMoveWindow(display, cover, 0, 0);
            _ = XFlush(display);
            Assert.True(Becomes(watch, covered: true));
            _ = XDestroyWindow(display, cover);
            _ = XFlush(display);
            Assert.True(Becomes(watch, covered: false));
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Changes reach the watch asynchronously, so it is polled every 10 ms for up to five seconds.
    /// The first match is enough; the state need not last.
    /// </summary>
    private static bool Becomes(CoverWatch watch, bool covered)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            watch.Poll();
            if (watch.IsCovered == covered)
                return true;
            Thread.Sleep(10);
        }

        return false;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    /// <summary>
    /// Window identifiers and colours are C `unsigned long` values, which `nuint` matches on 64-bit
    /// Linux.
    /// </summary>
    [DllImport(X11)]
    private static extern nuint XCreateSimpleWindow(
        nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour,
        nuint background);

    [DllImport(X11)]
    private static extern int XMapRaised(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XMoveWindow(nint display, nuint window, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
