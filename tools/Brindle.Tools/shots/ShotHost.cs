using Brindle.Desktop.Windowing;
using SkiaSharp;

namespace Brindle.Tools.Shots;

/// <summary>A host that a walk drives as a test would, taking pictures on its way.</summary>
internal sealed class ShotHost(Window window, IReadOnlyList<Action> scenes, HostSettings settings, string directory)
    : PaintedHost(window, scenes, settings)
{
    // The canvas only draws an element at its sharpest once it has seen it hold still.
    private const int SettlingPaints = 3;

    public string Directory => directory;

    /// <summary>Runs a frame and writes it to NAME.png.</summary>
    public override void Shot(string name)
    {
        RunPaintedFrame();
        for (int i = 0; i < SettlingPaints; i++)
            Painter.Paint();
        string path = Path.Combine(directory, $"{name}.png");
        File.WriteAllBytes(path, Encode(Painter.ReadPixels()));
        Console.WriteLine($"{path}: {Painter.DrawCalls} draw calls, {Painter.Triangles} triangles");
    }

    private static byte[] Encode(byte[] bottomUp)
    {
        var format = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        byte[] topDown = [.. bottomUp.Chunk(format.RowBytes).Reverse().SelectMany(row => row)];
        using SKImage picture = SKImage.FromPixelCopy(format, topDown);
        using SKData png = picture.Encode();
        return png.ToArray();
    }
}
