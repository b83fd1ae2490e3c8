using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>The machine lacks something without which no window can open; the message says what.</summary>
public sealed class WindowException(string message) : Exception(message);

/// <summary>The game's window, with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe class Window : IDisposable
{
    public const string Title = "Brindle";

    // Window managers and task bars scale it down; 128 pixels stays sharp on a dense display's task bar.
    private const int IconSize = 128;

    private static readonly int2 s_SmallestSize = new(640, 360);

    private readonly SDL_GLContextState* m_Context;
    private Task<SKBitmap?>? m_Icon;
    private bool m_IconPutUp;

    /// <param name="hidden">Whether it waits for <see cref="Show"/>, so that it can be placed first.</param>
    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window(int2 size, bool hidden = false)
    {
        StartVideo();
        RequestContext();
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        Handle = SDL_CreateWindow(Title, size.x, size.y, flags);
        m_Context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (m_Context is null)
            throw new WindowException($"{Title} needs OpenGL 3.3, but found none ({SDL_GetError()}).");
        KeepAtLeast(size.x, size.y);
    }

    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);

    /// <summary>The size of the drawing surface, which on a dense display is more than the window's.</summary>
    public int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new int2(width, height);
        }
    }

    /// <summary>Where the window is and how large, in desktop coordinates: on a dense display, not pixels.</summary>
    public DesktopRect Rect
    {
        get
        {
            int x, y, width, height;
            SDL_GetWindowPosition(Handle, &x, &y);
            SDL_GetWindowSize(Handle, &width, &height);
            return new DesktopRect(x, y, width, height);
        }
    }

    public bool IsFullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public bool IsMaximised => Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED);

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    internal SDL_Window* Handle { get; }

    /// <summary>Every display there is now, the main one first.</summary>
    public static IReadOnlyList<DisplayArea> Displays()
    {
        SDL_DisplayID main = SDL_GetPrimaryDisplay();
        using var displays = SDL_GetDisplays();
        var found = new List<DisplayArea>();
        for (int i = 0; displays is not null && i < displays.Count; i++)
        {
            SDL_Rect bounds, usable;
            if (SDL_GetDisplayBounds(displays[i], &bounds) && SDL_GetDisplayUsableBounds(displays[i], &usable))
                found.Insert(displays[i] == main ? 0 : found.Count, new DisplayArea(RectOf(bounds), RectOf(usable)));
        }

        return found;
    }

    /// <summary>The address of an OpenGL function, or zero.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Has each frame wait for the display, where the driver can.</summary>
    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    /// <summary>Moves and sizes the window while it is neither maximised nor full screen.</summary>
    public void Place(DesktopRect rect)
    {
        KeepAtLeast(rect.Width, rect.Height);
        SDL_SetWindowSize(Handle, rect.Width, rect.Height);
        SDL_SetWindowPosition(Handle, rect.X, rect.Y);
    }

    public void Maximise() => SDL_MaximizeWindow(Handle);

    /// <summary>
    /// Covers the display that the window is on, at the display's own mode, or goes back to the window it was.
    /// </summary>
    public void SetFullScreen(bool on)
    {
        SDL_SetWindowFullscreenMode(Handle, null);
        SDL_SetWindowFullscreen(Handle, on);
    }

    /// <summary>Shows a window made hidden, once the window system has done what it was asked.</summary>
    public void Show()
    {
        // The game's emblem is drawn aside, since a first picture read takes a while, and is put up once it is done.
        string emblem = Path.Combine(App.AssetDirectory, "pictures", "menu", "emblem.svg");
        m_Icon ??= Task.Run(() => DrawIcon(emblem));
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    /// <summary>Shows the frame just painted.</summary>
    public void Present()
    {
        SDL_GL_SwapWindow(Handle);
        if (!m_IconPutUp && m_Icon is { IsCompleted: true })
            PutUpIcon();
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(m_Context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static SKBitmap? DrawIcon(string path)
    {
        try
        {
            using var svg = new SKSvg();
            SKPicture picture = svg.Load(path) ?? throw new InvalidDataException("It is no picture.");
            SKRect bounds = picture.CullRect;
            var icon = new SKBitmap(new SKImageInfo(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(icon);
            canvas.Clear(SKColors.Transparent);
            float scale = IconSize / Math.Max(bounds.Width, bounds.Height);
            canvas.Translate((IconSize - bounds.Width * scale) / 2, (IconSize - bounds.Height * scale) / 2);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            return icon;
        }
        catch (Exception error)
        {
            Log.Warning($"The window keeps the system's icon, since the emblem cannot be drawn: {error.Message}");
            return null;
        }
    }

    private void PutUpIcon()
    {
#pragma warning disable RS0030 // The task is done, so its result waits for nothing.
        using SKBitmap? icon = m_Icon!.Result;
#pragma warning restore RS0030
        m_IconPutUp = true;
        if (icon is null)
            return;

        // The window system takes colours that are not premultiplied by their alpha, as bytes of red, green, blue and
        // alpha, which on the little-endian machines that the game runs on are the one named from the other end.
        using var straight = new SKBitmap(icon.Info.WithAlphaType(SKAlphaType.Unpremul));
        icon.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        SDL_Surface* surface = SDL_CreateSurfaceFrom(
            IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, straight.GetPixels(), straight.RowBytes);
        if (surface is null || !SDL_SetWindowIcon(Handle, surface))
            Log.Warning($"The window keeps the system's icon: {SDL_GetError()}");
        SDL_DestroySurface(surface);
    }

    private static DesktopRect RectOf(in SDL_Rect rect) => new(rect.x, rect.y, rect.w, rect.h);

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;

    // A window may be made smaller than the usual least size where the display leaves no more room.
    private void KeepAtLeast(int width, int height) => SDL_SetWindowMinimumSize(
        Handle, Math.Min(width, s_SmallestSize.x), Math.Min(height, s_SmallestSize.y));

    private static void StartVideo()
    {
        // The mouse and the fingers are each read for themselves, so neither may pose as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);

        // Left to itself, the library falls back on a display that nobody can see.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new WindowException($"{Title} needs a display, and found none.");
    }

    private static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
    }
}
