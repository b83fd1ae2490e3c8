namespace Brindle.Desktop.Canvas;

/// <summary>
/// Picks the pixels for one graphic from frame to frame. While it grows or shrinks, those it has are stretched; once it
/// rests, it is drawn anew at its exact size.
/// </summary>
internal sealed class RasterChoice
{
    private const int FramesToSettle = 8;
    private const float MostEnlarged = 1.4f;
    private const float MostReduced = 0.5f;

    private Raster? m_Raster;
    private Artwork m_Wanted;
    private Vector2 m_RasterExtent;
    private Vector2 m_Corner;
    private long m_WantedSince;
    private long m_MovedAt = long.MinValue / 2;
    private long m_SeenAt;

    /// <summary>The painter's frame in which the graphic was last drawn.</summary>
    public long LastDrawn { get; private set; } = -1;

    /// <summary>Whether the pixels are exact and the graphic still, so that it should sit on whole pixels.</summary>
    public bool IsResting { get; private set; }

    /// <param name="extent">The graphic's size in pixels.</param>
    /// <param name="corner">Its place on the screen.</param>
    public Raster Choose(RasterCache cache, in Artwork wanted, Vector2 extent, Vector2 corner, long frame)
    {
        // A graphic that has just appeared, or that game time ran on without, is not in the middle of a motion.
        if (LastDrawn != frame - 1 || Clock.Frame - m_SeenAt > FramesToSettle)
            (m_Raster, m_Corner) = (null, corner);
        if (wanted != m_Wanted)
            (m_Wanted, m_WantedSince) = (wanted, Clock.Frame);
        if (Vector2.DistanceSquared(corner, m_Corner) > 1e-4f)
            (m_Corner, m_MovedAt) = (corner, Clock.Frame);

        bool exact = m_Raster?.Art == wanted;
        if (!exact && (cache.Find(wanted) ?? (CanStretch(extent) ? null : cache.Make(wanted))) is { } fresh)
        {
            // A label's old pixels are nobody else's, and a running counter would crowd pictures out of the cache.
            if (m_Raster is { Art.Source: TextLayout })
                cache.Drop(m_Raster);
            (m_Raster, exact) = (fresh, true);
        }

        if (exact)
            m_RasterExtent = extent;
        IsResting = exact && Clock.Frame - m_MovedAt >= FramesToSettle;
        (LastDrawn, m_SeenAt, m_Raster!.LastDrawn) = (frame, Clock.Frame, frame);
        return m_Raster;
    }

    private bool CanStretch(Vector2 extent)
    {
        Vector2 growth = extent / m_RasterExtent;
        return m_Raster?.Art.Resembles(m_Wanted) == true && Clock.Frame - m_WantedSince < FramesToSettle
            && growth is { X: >= MostReduced and <= MostEnlarged, Y: >= MostReduced and <= MostEnlarged };
    }
}
