using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>The machine lacks something without which no window can open; the message says what.</summary>
public sealed class WindowException(string message) : Exception(message);

/// <summary>The game's window, with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe class Window : IDisposable
{
    public const string Title = "Brindle";

    private static readonly int2 s_SmallestSize = new(640, 360);

    private readonly SDL_GLContextState* m_Context;

    /// <exception cref="WindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window(int2 size)
    {
        StartVideo();
        RequestContext();
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(Title, size.x, size.y, Flags);
        m_Context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (m_Context is null)
            throw new WindowException($"{Title} needs OpenGL 3.3, but found none ({SDL_GetError()}).");
        SDL_SetWindowMinimumSize(Handle, Math.Min(size.x, s_SmallestSize.x), Math.Min(size.y, s_SmallestSize.y));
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

    internal SDL_Window* Handle { get; }

    /// <summary>The address of an OpenGL function, or zero.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Has each frame wait for the display, where the driver can.</summary>
    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    /// <summary>Shows the frame just painted.</summary>
    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(m_Context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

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
