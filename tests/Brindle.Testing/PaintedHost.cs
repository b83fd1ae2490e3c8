using System.Diagnostics;
using Brindle.Desktop.Painting;
using Brindle.Desktop.Windowing;

namespace Brindle.Testing;

/// <summary>A hand-clocked host over the real window, which paints only the frames that it is asked to.</summary>
public class PaintedHost(Window window, IReadOnlyList<Action> scenes, HostSettings settings, bool threads = false)
    : HeadlessHost(scenes, settings with { ScreenSize = window.PixelSize }, threads)
{
    private Action? m_Paint;

    public FramePainter Painter { get; } = new(Window.FindFunction);

    /// <summary>The time that the last painted frame spent painting; the rest of it went on the update.</summary>
    public TimeSpan LastPaint { get; private set; }

    /// <summary>Runs one frame and paints it; <see cref="Present"/> shows it.</summary>
    public void RunPaintedFrame() => Loop.RunFrame(FrameTime, FrameTime, m_Paint ??= Paint);

    public void Present() => window.Present();

    public override void Dispose()
    {
        Painter.Dispose();
        base.Dispose();
    }

    private void Paint()
    {
        long start = Stopwatch.GetTimestamp();
        Painter.Paint();
        LastPaint = Stopwatch.GetElapsedTime(start);
    }
}
