namespace Brindle.Engine.Graphics;

/// <summary>A picture for shaders, filtered bilinearly and without mipmaps.</summary>
public sealed class Texture(int width, int height) : GraphicsResource
{
    public const int BytesPerTexel = 4;

    public int Width => width;

    public int Height => height;

    /// <summary>Red, green, blue and alpha of each texel, row by row from v = 0; apply after writing.</summary>
    public byte[] Texels { get; } = new byte[width * height * BytesPerTexel];

    /// <summary>Tiles beyond its borders, instead of clamping to them.</summary>
    public bool Repeats { get; init; }

    public void SetTexel(int x, int y, Color color) =>
        BitConverter.TryWriteBytes(Texels.AsSpan((y * width + x) * BytesPerTexel), Pack(color));

    /// <summary>A colour as four bytes, red lowest.</summary>
    public static uint Pack(Color color)
    {
        Vector4 bytes = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
