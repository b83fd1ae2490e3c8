namespace Brindle.Desktop.Canvas;

/// <summary>An artwork's pixels in a texture, of its own or shared: premultiplied, with the top row first.</summary>
/// <param name="corner">Where its first texel lies in the texture.</param>
/// <param name="textureSize">The size of the whole texture.</param>
/// <param name="ink">The box around all that is not clear, in pixels from the body's lower left.</param>
internal sealed class Raster(Artwork art, uint texture, int2 corner, int2 textureSize, Rect ink)
{
    public Artwork Art => art;

    public uint Texture => texture;

    public int2 Corner => corner;

    public Rect Ink => ink;

    public long LastDrawn { get; set; }

    /// <summary>The texture coordinates of a point in pixels from the body's lower left.</summary>
    public Vector2 Uv(Vector2 point)
    {
        Vector2 fraction = (point + new Vector2(art.Margin)) / art.PixelSize;
        Vector2 texel = new Vector2(corner.x, corner.y) + new Vector2(fraction.X, 1f - fraction.Y) * art.PixelSize;
        return texel / new Vector2(textureSize.x, textureSize.y);
    }
}
