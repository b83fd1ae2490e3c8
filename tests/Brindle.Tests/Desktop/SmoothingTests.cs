/*
 * Holds the painter's smoothing of edges against the same sum worked out on the processor. The
 * constructor scatters 40 turned squares over a small window. The test paints them without
 * antialiasing, lets Smoothed compute from those bytes what is to be expected, then turns
 * antialiasing on and paints with the host's painter and with a helped one. Smoothed and its two
 * constants must agree with the painter's own formula, or the comparison fails.
 */
using Brindle.Desktop.Painting;
using Brindle.Desktop.Windowing;

namespace Brindle.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public sealed class SmoothingTests : IDisposable
{
    private const float NeighbourShare = 0.25f, FullContrast = 0.08f;

    // Odd both ways, so that the last row and column have no partner inside the picture, and the halves meet on an
    // even column with a strip that starts on an odd one.
    private readonly Window m_Window = new(new int2(163, 91));
    private readonly PaintedHost m_Host;

    public SmoothingTests()
    {
        m_Host = new PaintedHost(m_Window, [], new HostSettings(), helped: false);
        // Not black, which a read beyond the picture would give as well.
        var camera = new Camera
        {
            FieldOfView = 90f,
            Antialiasing = false,
            PostProcessing = false,
            Background = new Color(0.3f, 0.6f, 0.4f),
        };
        new SceneObject("Camera").Add(camera).Transform.Position = new Vector3(0f, 0f, -10f);
        // The fixed seed scatters the same squares in each run.
        var random = new Random(5);
        var unlit = new Shader("unlit");
        for (int i = 0; i < 40; i++)
        {
            var square = new SceneObject("Square");
            square.Transform.Position = new Vector3(random.NextSingle() * 24f - 12f, random.NextSingle() * 12f - 6f, i);
            (square.Transform.LocalScale, square.Transform.Rotation) =
                (new Vector3(3f), Space.Euler(0f, 0f, random.NextSingle() * 90f));
            var color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            square.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(unlit, color) });
        }
    }

    public void Dispose()
    {
        m_Host.Dispose();
        m_Window.Dispose();
    }

    [DisplayFact]
    public void EveryPixelIsBlurredAlongTheEdgesOfItsOwnNeighbours()
    {
        Quality.Level = Quality.Medium;
        m_Host.Painter.Paint();
        // Read before antialiasing is turned on, as Smoothed starts from the sharp picture.
        byte[] sharp = m_Host.Painter.ReadPixels();
        byte[] expected = Smoothed(sharp, Screen.Width, Screen.Height);
        // Of 163 * 91 * 4 = 59332 bytes, over 1000 must change, or a painter that smooths nothing
        // might pass.
        Assert.True(sharp.Where((value, i) => value != expected[i]).Count() > 1000, "The squares have edges to smooth");

        Camera.Main!.Antialiasing = true;
        using var helped = new FramePainter(Window.FindFunction, OffscreenContext.TryCreate);
        foreach ((FramePainter painter, string way) in (ReadOnlySpan<(FramePainter, string)>)
            [(m_Host.Painter, "whole"), (helped, "in halves")])
        {
            painter.Paint();
            byte[] pixels = painter.ReadPixels();
            // Finds the first byte that is off by more than 1, which leaves room for rounding; -1
            // stands for none.
            int wrong = Enumerable.Range(0, pixels.Length)
                .FirstOrDefault(i => Math.Abs(pixels[i] - expected[i]) > 1, -1);
            int pixel = wrong / Texture.BytesPerTexel;
            Assert.True(wrong < 0, $"Drawn {way}, ({pixel % Screen.Width}, {pixel / Screen.Width}) is off");
        }
    }

    // Each pixel moves towards its neighbours across an edge, by how sharply green changes along it.
    private static byte[] Smoothed(byte[] pixels, int width, int height)
    {
        var smoothed = new byte[pixels.Length];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Vector3 At(int column, int row)
                {
                    // Reads beyond the picture repeat the nearest edge pixel.
                    int i = (Math.Clamp(row, 0, height - 1) * width + Math.Clamp(column, 0, width - 1)) * 4;
                    return new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]) / 255f;
                }

                (Vector3 middle, Vector3 left, Vector3 right) = (At(x, y), At(x - 1, y), At(x + 1, y));
                (Vector3 below, Vector3 above) = (At(x, y - 1), At(x, y + 1));
                // Change up and down weighs the neighbours to the left and right, and the other
                // way about, so the blur runs along an edge.
                var along = new Vector2(MathF.Abs(above.Y - below.Y), MathF.Abs(right.Y - left.Y));
                // A contrast of 0.08 or more gives the full 0.25, and less gives a part of it:
                // 0.04 gives 0.125. The floor also keeps flat spots from dividing by zero. At
                // (0.25, 0), a pixel becomes half itself and a quarter each of left and right.
                along *= NeighbourShare / MathF.Max(along.Length(), FullContrast);
                Vector3 blur = (left + right - 2f * middle) * along.X + (below + above - 2f * middle) * along.Y;
                Vector3 color = middle + blur;
                int at = (y * width + x) * 4;
                for (int channel = 0; channel < 3; channel++)
                    smoothed[at + channel] = (byte)MathF.Round(Scalar.Clamp01(color[channel]) * 255f);
                smoothed[at + 3] = 255;
            }
        }

        return smoothed;
    }
}
