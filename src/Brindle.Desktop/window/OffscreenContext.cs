using System.Runtime.InteropServices;
using Brindle.Desktop.Painting;

namespace Brindle.Desktop.Windowing;

/// <summary>
/// An OpenGL 3.3 context with no window, on a display of its own, so that it shares no state of the renderer with the
/// window's context: a software renderer walks the work of every context of one display whenever any of them flushes,
/// without holding the locks that the others take, so a second context on the window's display can crash it.
/// </summary>
public sealed unsafe partial class OffscreenContext : ISeparateContext
{
    private const string Library = "libEGL.so.1";
    private const int Extensions = 0x3055, None = 0x3038, OpenGlApi = 0x30A2;
    private const int PlatformSurfaceless = 0x31DD;
    private const int MajorVersion = 0x3098, MinorVersion = 0x30FB, ProfileMask = 0x30FD, CoreProfile = 1;
    private const int ForwardCompatible = 0x31B1, True = 1;

    private readonly nint m_Display, m_Context;

    private OffscreenContext(nint display, nint context) => (m_Display, m_Context) = (display, context);

    /// <summary>A new context, or none where the system has no drawing without a window; the reason is logged.</summary>
    public static ISeparateContext? TryCreate()
    {
        string? failure;
        try
        {
            failure = TryCreate(out OffscreenContext? context);
            if (context is not null)
                return context;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            failure = "the system has no EGL library";
        }

        Log.Warning($"The world is drawn on one thread: {failure}.");
        return null;
    }

    // The thread's API decides which context a call binds.
    public bool MakeCurrent() => BindApi(OpenGlApi) == True && MakeCurrent(m_Display, 0, 0, m_Context) == True;

    // Nothing more can be done where the system would not let go; the thread is ending.
    public void Release()
    {
        _ = MakeCurrent(m_Display, 0, 0, 0);
        _ = ReleaseThread();
    }

    public nint FindFunction(string name) => GetProcAddress(name);

    // The display stays open for the process, as others may still be drawing on it; only the context goes.
    public void Dispose() => _ = DestroyContext(m_Display, m_Context);

    private static string? TryCreate(out OffscreenContext? context)
    {
        context = null;
        string extensions = Marshal.PtrToStringUTF8(QueryString(0, Extensions)) ?? "";
        if (!extensions.Contains("EGL_MESA_platform_surfaceless", StringComparison.Ordinal))
            return "the system cannot draw without a window";
        nint display = GetPlatformDisplay(PlatformSurfaceless, 0, null);
        int major, minor;
        if (display == 0 || Initialize(display, &major, &minor) != True)
            return $"no display without a window (EGL error {GetError():x})";
        if (BindApi(OpenGlApi) != True)
            return "the display without a window has no OpenGL";

        // Neither a configuration nor a surface: the context draws only into pictures of its own.
        int* attributes = stackalloc int[]
        {
            MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, ForwardCompatible, True, None,
        };
        nint made = CreateContext(display, 0, 0, attributes);
        if (made == 0)
            return $"no OpenGL 3.3 context without a window (EGL error {GetError():x})";
        context = new OffscreenContext(display, made);
        return null;
    }

    [LibraryImport(Library, EntryPoint = "eglQueryString")]
    private static partial nint QueryString(nint display, int name);

    [LibraryImport(Library, EntryPoint = "eglGetPlatformDisplay")]
    private static partial nint GetPlatformDisplay(int platform, nint nativeDisplay, nint* attributes);

    [LibraryImport(Library, EntryPoint = "eglInitialize")]
    private static partial int Initialize(nint display, int* major, int* minor);

    [LibraryImport(Library, EntryPoint = "eglBindAPI")]
    private static partial int BindApi(int api);

    [LibraryImport(Library, EntryPoint = "eglCreateContext")]
    private static partial nint CreateContext(nint display, nint config, nint shareContext, int* attributes);

    [LibraryImport(Library, EntryPoint = "eglMakeCurrent")]
    private static partial int MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library, EntryPoint = "eglReleaseThread")]
    private static partial int ReleaseThread();

    [LibraryImport(Library, EntryPoint = "eglDestroyContext")]
    private static partial int DestroyContext(nint display, nint context);

    [LibraryImport(Library, EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "eglGetError")]
    private static partial int GetError();
}
