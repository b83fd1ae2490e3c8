/*
 * Checks how an atlas packs small rasters into shared texture pages, by reading the pages back.
 * Gradient fills a raster with texels that hold their own x and y, so that one in the wrong place
 * betrays itself, and Read copies a page into an array. The first test covers placing, framing and
 * the reuse of freed room; the second fills a page until another opens, then frees everything.
 */
using System.Runtime.InteropServices;
using Brindle.Desktop.Canvas;
using Brindle.Desktop.Windowing;
using Silk.NET.OpenGL;

namespace Brindle.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public sealed class RasterAtlasTests : IDisposable
{
    private readonly Window m_Window = new(new int2(320, 180));

    public void Dispose() => m_Window.Dispose();

    [DisplayFact]
    public void RastersShareAPageFramedByTheirOwnEdgesAndTheRoomOfOneThatWentIsTakenAgain()
    {
        // Disposed of in reverse: the atlas, then the bindings it was given, and the window last.
        using var gl = GL.GetApi(Window.FindFunction);
        using var atlas = new RasterAtlas(gl);
        Assert.True(atlas.TryPlace(30, 20, Gradient(30, 20), out uint page, out int2 first));
        Assert.True(atlas.TryPlace(17, 20, Gradient(17, 20), out uint shared, out int2 second));
        Assert.False(atlas.TryPlace(300, 20, Gradient(300, 20), out _, out _));
        Assert.Equal(page, shared);

        uint[] texels = Read(gl, page);
        uint At(int2 corner, int x, int y) => texels[(corner.y + y) * RasterAtlas.PageSize + corner.x + x];
        // A corner is where the raster's own texels begin. The frame of one texel lies outside it,
        // so At is asked for -1 and for the width as well.
        foreach ((int2 corner, int width) in (ReadOnlySpan<(int2, int)>)[(first, 30), (second, 17)])
        {
            Assert.Equal(Texel(3, 4), At(corner, 3, 4));
            Assert.Equal(Texel(width - 1, 19), At(corner, width - 1, 19));

            // Beyond each side and corner, the nearest edge texel again.
            Assert.Equal(
                [Texel(0, 7), Texel(width - 1, 7), Texel(5, 0), Texel(5, 19), Texel(0, 0), Texel(width - 1, 19)],
                [At(corner, -1, 7), At(corner, width, 7), At(corner, 5, -1), At(corner, 5, 20), At(corner, -1, -1),
                    At(corner, width, 20)]);
        }

        Assert.True(atlas.Free(page, first, 30));
        // Two rows lower than the raster that went, yet it must land on the same corner: freed
        // room need not match in height.
        Assert.True(atlas.TryPlace(30, 18, Gradient(30, 18), out _, out int2 again));
        Assert.Equal(first, again);
        Assert.False(atlas.Free(page + 1000, first, 30));
    }

    [DisplayFact]
    public void AFullPageOpensAnotherAndOnlyOneEmptyPageIsKept()
    {
        using var gl = GL.GetApi(Window.FindFunction);
        using var atlas = new RasterAtlas(gl);
        var placed = new List<(uint Page, int2 Corner)>();
        // Ends once a raster has opened a second page, so the last one in the list stands there
        // alone.
        while (atlas.Count < 2)
        {
            Assert.True(atlas.TryPlace(256, 200, Gradient(256, 200), out uint page, out int2 corner));
            Assert.DoesNotContain(placed, earlier => earlier.Page == page && Overlap(earlier.Corner, corner));
            placed.Add((page, corner));
        }

        // Some nine to a page, and each raster that comes after the last fits into the first page's room.
        Assert.InRange(placed.Count, 9, 16);
        foreach ((uint page, int2 corner) in placed)
            Assert.True(atlas.Free(page, corner, 256));
        Assert.Equal(1, atlas.Count);
    }

    /// <summary>
    /// With its frame, a raster of 256 by 200 takes 258 by 202. Corners that far apart in either
    /// direction only touch, which is allowed.
    /// </summary>
    private static bool Overlap(int2 a, int2 b) => Math.Abs(a.x - b.x) < 258 && Math.Abs(a.y - b.y) < 202;

    /// <summary>
    /// Red holds x, green holds y and alpha is full: (29, 19) gives 0xFF00131D. The two stay apart
    /// as long as x is below 256.
    /// </summary>
    private static uint Texel(int x, int y) => 0xFF000000u | (uint)(y << 8) | (uint)x;

    private static byte[] Gradient(int width, int height)
    {
        var texels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texels[y * width + x] = Texel(x, y);
        }

        return MemoryMarshal.AsBytes(texels.AsSpan()).ToArray();
    }

    // Through a framebuffer of its own, as a texture's own pixels cannot be read into a span.
    private static uint[] Read(GL gl, uint texture)
    {
        var bytes = new byte[RasterAtlas.PageSize * RasterAtlas.PageSize * sizeof(uint)];
        uint frame = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        gl.ReadPixels(0, 0, (uint)RasterAtlas.PageSize, (uint)RasterAtlas.PageSize, GLEnum.Rgba, GLEnum.UnsignedByte, bytes.AsSpan());
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.DeleteFramebuffer(frame);
        return MemoryMarshal.Cast<byte, uint>(bytes).ToArray();
    }
}
