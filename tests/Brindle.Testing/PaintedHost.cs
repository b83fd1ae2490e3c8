using System.Diagnostics;
using Brindle.Desktop.Painting;
using Brindle.Desktop.Windowing;

namespace Brindle.Testing;

/// <summary>A hand-clocked host over the real window, which paints only the frames that it is asked to.</summary>
/// <param name="helped">Whether strips of the world may be drawn on threads of their own, as in the game's window.</param>
public class PaintedHost(
    Window window, IReadOnlyList<Action> scenes, HostSettings settings, bool threads = false, bool helped = true)
    : HeadlessHost(scenes, settings with { ScreenSize = window.PixelSize }, threads)
{
    private Action? m_Paint, m_Show;
    private bool m_Unshown;

    public FramePainter Painter { get; } = new(Window.FindFunction, helped ? OffscreenContext.TryCreate : null);

    /// <summary>The time that the last painted frame spent painting; the rest of it went on the update.</summary>
    public TimeSpan LastPaint { get; private set; }

    /// <summary>
    /// Runs one frame and paints it; <see cref="Present"/> shows it, and so does the next paint where the painter
    /// shows late.
    /// </summary>
    public void RunPaintedFrame() => Loop.RunFrame(FrameTime, FrameTime, m_Paint ??= Paint);

    /// <summary>Shows the last picture painted, unless it has been shown already.</summary>
    public void Present()
    {
        if (m_Unshown)
            window.Present();
        m_Unshown = false;
    }

    public override void Dispose()
    {
        Painter.Dispose();
        base.Dispose();
    }

    private void Paint()
    {
        long start = Stopwatch.GetTimestamp();
        Painter.Paint(m_Show ??= Present);
        m_Unshown = true;
        LastPaint = Stopwatch.GetElapsedTime(start);
    }
}
