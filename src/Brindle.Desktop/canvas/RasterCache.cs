using Silk.NET.OpenGL;
using Brindle.Desktop.Painting;
using SkiaSharp;

namespace Brindle.Desktop.Canvas;

/// <summary>
/// Draws each artwork once and keeps it in a texture, shared by the small ones, dropping the longest unused beyond a
/// budget.
/// </summary>
internal sealed class RasterCache(GL gl, DrawingArt drawings) : IDisposable
{
    private const long BudgetBytes = 128L << 20;

    // Even the smallest counts for this much, which bounds the number of textures as well.
    private const long LeastBytes = 64L << 10;

    private readonly Dictionary<Artwork, Raster> m_Rasters = [];
    private readonly RasterAtlas m_Atlas = new(gl);
    private long m_Bytes;

    public int Count => m_Rasters.Count;

    public Raster? Find(in Artwork art) => m_Rasters.GetValueOrDefault(art);

    public Raster Make(in Artwork art)
    {
        (int width, int height) = ((int)art.PixelSize.X, (int)art.PixelSize.Y);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(art.Margin, art.Margin);
            Draw(canvas, art);
        }

        m_Bytes += CostOf(art);
        Rect ink = InkOf(bitmap, art.Margin);
        var size = new int2(width, height);
        if (m_Atlas.TryPlace(width, height, bitmap.GetPixelSpan(), out uint page, out int2 corner))
        {
            var pageSize = new int2(RasterAtlas.PageSize, RasterAtlas.PageSize);
            return m_Rasters[art] = new Raster(art, page, corner, pageSize, ink);
        }

        DeviceMemory.Add(DeviceMemory.Texels(size));
        uint texture = TriangleBatch.CreateTexture(gl, width, height, bitmap.GetPixelSpan());
        return m_Rasters[art] = new Raster(art, texture, default, size, ink);
    }

    public void Drop(Raster raster)
    {
        m_Rasters.Remove(raster.Art);
        m_Bytes -= CostOf(raster.Art);
        Delete(raster);
    }

    /// <summary>Gets back within the budget, sparing whatever a frame has drawn.</summary>
    public void Trim(long frame)
    {
        if (m_Bytes > BudgetBytes)
            Evict(frame);
    }

    /// <summary>Drops the texts last drawn before a frame. Unlike a picture, a text ends with its label.</summary>
    public void DropTextsBefore(long frame)
    {
        foreach ((Artwork art, Raster raster) in m_Rasters)
        {
            if (art.Source is TextLayout && raster.LastDrawn < frame)
                Drop(raster);
        }
    }

    public void Dispose()
    {
        foreach (Raster raster in m_Rasters.Values)
            Delete(raster);
        m_Atlas.Dispose();
    }

    private void Delete(Raster raster)
    {
        if (m_Atlas.Free(raster.Texture, raster.Corner, (int)raster.Art.PixelSize.X))
            return;
        gl.DeleteTexture(raster.Texture);
        DeviceMemory.Add(-DeviceMemory.Texels(new int2((int)raster.Art.PixelSize.X, (int)raster.Art.PixelSize.Y)));
    }

    private static long CostOf(in Artwork art) =>
        Math.Max((long)(art.PixelSize.X * art.PixelSize.Y) * sizeof(uint), LeastBytes);

    // Clear pixels cost a software rasteriser as much as any others, so they are left out of the quads.
    private static unsafe Rect InkOf(SKBitmap bitmap, int margin)
    {
        (int width, int height) = (bitmap.Width, bitmap.Height);
        (int left, int right, int top, int bottom) = (width, -1, height, -1);
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), width * height);
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and int first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
            (top, bottom) = (Math.Min(top, y), y);
        }

        // One clear pixel stays on every side, for the edge to fade into.
        return right < 0
            ? default
            : new Rect(left - 1 - margin, height - bottom - 2 - margin, right - left + 3, bottom - top + 3);
    }

    private void Evict(long frame)
    {
        foreach (Raster raster in m_Rasters.Values.OrderBy(raster => raster.LastDrawn).ToList())
        {
            if (m_Bytes <= BudgetBytes * 3 / 4 || raster.LastDrawn == frame)
                return;
            Drop(raster);
        }
    }

    private void Draw(SKCanvas canvas, in Artwork art)
    {
        if (art.Source is TextLayout text)
            TextArt.Draw(canvas, text, art);
        else if (art.Source is ShapeSprite shape)
            ShapeArt.Draw(canvas, shape, art);
        else
            drawings.Draw(canvas, (Sprite)art.Source, art);
    }
}
