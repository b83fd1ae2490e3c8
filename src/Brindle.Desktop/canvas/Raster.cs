namespace Brindle.Desktop.Canvas;

/// <summary>An artwork's pixels as a texture: premultiplied, with the top row first.</summary>
/// <param name="ink">The box around all that is not clear, in pixels from the body's lower left.</param>
internal sealed class Raster(Artwork art, uint texture, Rect ink)
{
    public Artwork Art => art;

    public uint Texture => texture;

    public Rect Ink => ink;

    public long LastDrawn { get; set; }

    /// <summary>The texture coordinates of a point in pixels from the body's lower left.</summary>
    public Vector2 Uv(Vector2 point)
    {
        Vector2 fraction = (point + new Vector2(art.Margin)) / art.PixelSize;
        return new Vector2(fraction.X, 1f - fraction.Y);
    }
}
