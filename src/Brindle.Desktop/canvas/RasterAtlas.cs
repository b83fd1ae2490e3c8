using Silk.NET.OpenGL;
using Brindle.Desktop.Painting;

namespace Brindle.Desktop.Canvas;

/// <summary>
/// Packs small rasters into a few large textures, so that the canvas draws the many graphics that share one in a
/// single call: on a software renderer each call costs as much as thousands of pixels. Each page is cut into shelves
/// of one height, and each shelf into slots along it, which are given back as their rasters go.
/// </summary>
internal sealed class RasterAtlas(GL gl) : IDisposable
{
    /// <summary>The side of a page, in texels.</summary>
    public const int PageSize = 1024;

    // A raster with a longer side keeps a texture of its own: it would take much of a page, and is drawn alone anyway.
    private const int LongestSide = 256;

    // Shelves come in heights of this many texels, so that rasters of about one height share them.
    private const int ShelfStep = 8;

    // Every raster is framed by a copy of its edge texels, so that filtering at its edge reads what clamping to the
    // edge of a texture of its own would, not its neighbour.
    private const int Frame = 1;

    private readonly List<Page> m_Pages = [];

    // Room for the largest raster with its frame, made once rather than with each raster that comes during a match.
    private uint[]? m_Framed;

    /// <summary>How many pages there are.</summary>
    public int Count => m_Pages.Count;

    /// <summary>
    /// Finds room for a raster of the given size, top row first, and copies it there; false where it is too large.
    /// </summary>
    /// <param name="corner">Where its first texel lies in the page's texture.</param>
    public bool TryPlace(int width, int height, ReadOnlySpan<byte> pixels, out uint texture, out int2 corner)
    {
        (texture, corner) = (0, default);
        if (width > LongestSide || height > LongestSide)
            return false;

        (int slotWidth, int slotHeight) = (width + 2 * Frame, height + 2 * Frame);
        int shelfHeight = (slotHeight + ShelfStep - 1) / ShelfStep * ShelfStep;
        Page? page = null;
        int2 slot = default;
        foreach (Page candidate in m_Pages)
        {
            if (candidate.TryTake(slotWidth, shelfHeight, out slot))
            {
                page = candidate;
                break;
            }
        }

        if (page is null)
        {
            page = new Page(gl);
            m_Pages.Add(page);
            _ = page.TryTake(slotWidth, shelfHeight, out slot);
        }

        Upload(page.Texture, slot, width, height, pixels);
        (texture, corner) = (page.Texture, slot + new int2(Frame, Frame));
        return true;
    }

    /// <summary>Gives back the room of a raster placed in the given texture; false where that is none of the pages.</summary>
    public bool Free(uint texture, int2 corner, int width)
    {
        int index = 0;
        while (index < m_Pages.Count && m_Pages[index].Texture != texture)
            index++;
        if (index == m_Pages.Count)
            return false;
        Page page = m_Pages[index];
        page.Give(corner - new int2(Frame, Frame), width + 2 * Frame);

        // One empty page is kept for the next rasters; any more goes.
        if (page.IsEmpty && m_Pages.Count(other => other.IsEmpty) > 1)
        {
            page.Dispose();
            m_Pages.RemoveAt(index);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (Page page in m_Pages)
            page.Dispose();
        m_Pages.Clear();
    }

    // Copies the raster with its frame, the edge rows and columns repeated once outwards.
    private unsafe void Upload(uint texture, int2 slot, int width, int height, ReadOnlySpan<byte> pixels)
    {
        (int framedWidth, int framedHeight) = (width + 2 * Frame, height + 2 * Frame);
        m_Framed ??= new uint[(LongestSide + 2 * Frame) * (LongestSide + 2 * Frame)];
        Span<uint> framed = m_Framed.AsSpan(0, framedWidth * framedHeight);
        fixed (byte* bytes = pixels)
        {
            var source = new ReadOnlySpan<uint>(bytes, width * height);
            for (int y = 0; y < framedHeight; y++)
            {
                ReadOnlySpan<uint> row = source.Slice(Math.Clamp(y - Frame, 0, height - 1) * width, width);
                Span<uint> into = framed.Slice(y * framedWidth, framedWidth);
                row.CopyTo(into[Frame..]);
                into[..Frame].Fill(row[0]);
                into[(Frame + width)..].Fill(row[^1]);
            }
        }

        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexSubImage2D<uint>(GLEnum.Texture2D, 0, slot.x, slot.y, (uint)framedWidth, (uint)framedHeight,
            GLEnum.Rgba, GLEnum.UnsignedByte, framed);
    }

    private sealed class Page : IDisposable
    {
        private readonly GL m_Gl;
        private readonly List<Shelf> m_Shelves = [];
        private int m_Top, m_Slots;

        public Page(GL gl)
        {
            m_Gl = gl;
            Texture = TriangleBatch.CreateTexture(gl, PageSize, PageSize, default);
            DeviceMemory.Add(DeviceMemory.Texels(new int2(PageSize, PageSize)));
        }

        public uint Texture { get; }

        public bool IsEmpty => m_Slots == 0;

        public bool TryTake(int width, int height, out int2 slot)
        {
            // The lowest shelf that the raster fits, wasting at most a third of it.
            Shelf? best = null;
            foreach (Shelf shelf in m_Shelves)
            {
                if (shelf.Height >= height && 2 * shelf.Height <= 3 * height && shelf.Fits(width)
                    && (best is null || shelf.Height < best.Height))
                    best = shelf;
            }

            slot = default;
            if (best is null)
            {
                if (m_Top + height > PageSize)
                    return false;
                m_Shelves.Add(best = new Shelf(m_Top, height));
                m_Top += height;
            }

            _ = best.TryTake(width, out int x);
            (slot, m_Slots) = (new int2(x, best.Y), m_Slots + 1);
            return true;
        }

        public void Give(int2 slot, int width)
        {
            m_Shelves.Find(shelf => shelf.Y == slot.y)!.Give(slot.x, width);
            m_Slots--;
        }

        public void Dispose()
        {
            m_Gl.DeleteTexture(Texture);
            DeviceMemory.Add(-DeviceMemory.Texels(new int2(PageSize, PageSize)));
        }
    }

    // A row of slots, with the free stretches along it in order.
    private sealed class Shelf(int y, int height)
    {
        private readonly List<(int X, int Width)> m_Free = [(0, PageSize)];

        public int Y => y;

        public int Height => height;

        public bool Fits(int width) => m_Free.Exists(free => free.Width >= width);

        public bool TryTake(int width, out int x)
        {
            for (int i = 0; i < m_Free.Count; i++)
            {
                if (m_Free[i].Width < width)
                    continue;
                x = m_Free[i].X;
                if (m_Free[i].Width == width)
                    m_Free.RemoveAt(i);
                else
                    m_Free[i] = (x + width, m_Free[i].Width - width);
                return true;
            }

            x = 0;
            return false;
        }

        public void Give(int x, int width)
        {
            int at = m_Free.FindIndex(free => free.X > x);
            if (at < 0)
                at = m_Free.Count;
            m_Free.Insert(at, (x, width));

            // Joins the stretch with its neighbours where they touch.
            if (at + 1 < m_Free.Count && m_Free[at].X + m_Free[at].Width == m_Free[at + 1].X)
            {
                m_Free[at] = (m_Free[at].X, m_Free[at].Width + m_Free[at + 1].Width);
                m_Free.RemoveAt(at + 1);
            }

            if (at > 0 && m_Free[at - 1].X + m_Free[at - 1].Width == m_Free[at].X)
            {
                m_Free[at - 1] = (m_Free[at - 1].X, m_Free[at - 1].Width + m_Free[at].Width);
                m_Free.RemoveAt(at);
            }
        }
    }
}
