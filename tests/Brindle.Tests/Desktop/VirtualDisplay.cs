using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindle.Tests.Desktop;

[CollectionDefinition(nameof(VirtualDisplay))]
public class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>;

/// <summary>A test that needs an X server of its own, and so only runs on Linux.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber) => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>An X server of the tests' own, on which this process then opens its windows.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? m_Server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;
        m_Server = Start("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24");
        string name = $":{m_Server.StandardOutput.ReadLine()}";

        // The runtime keeps an environment of its own, which child processes see and native libraries do not.
        Environment.SetEnvironmentVariable("DISPLAY", name);
        _ = setenv("DISPLAY", name, 1);
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <summary>Runs xdotool to its end and returns what it printed.</summary>
    public static string Xdotool(string commands)
    {
        using Process tool = Start("xdotool", commands);
        return tool.StandardOutput.ReadToEnd();
    }

    /// <summary>Asks a window to close, as a window manager does for its close button.</summary>
    public static void Close(string title)
    {
        const int ClientMessage = 33;
        nint window = nint.Parse(Xdotool($"search --name ^{title}$"));
        nint display = XOpenDisplay(0);
        nint[] message = new nint[24];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(display, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (32, XInternAtom(display, "WM_DELETE_WINDOW", 0));
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    /// <summary>The side of the window's icon and how many of its pixels are opaque; (0, 0) when it has none.</summary>
    public static (int Side, int Opaque) Icon(string title)
    {
        nint window = nint.Parse(Xdotool($"search --name ^{title}$"));
        nint display = XOpenDisplay(0);
        _ = XGetWindowProperty(
            display, window, XInternAtom(display, "_NET_WM_ICON", 0), 0, 1 << 20, 0, 0, out _, out _, out nint count,
            out _, out nint data);
        (int side, int opaque) = (0, 0);
        if (count > 2)
        {
            // Each value of 32 bits comes in a long of the client's.
            var values = new long[count];
            Marshal.Copy(data, values, 0, values.Length);
            side = (int)values[0];
            foreach (long pixel in values[2..])
                opaque += (pixel >> 24 & 0xFF) == 0xFF ? 1 : 0;
        }

        _ = XFree(data);
        _ = XCloseDisplay(display);
        return (side, opaque);
    }

    public void Dispose()
    {
        m_Server?.Kill();
        m_Server?.Dispose();
    }

    private static Process Start(string program, string arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type, out nint actualType,
        out int actualFormat, out nint count, out nint bytesAfter, out nint data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);
}
