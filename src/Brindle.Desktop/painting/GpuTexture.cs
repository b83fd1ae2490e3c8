using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>A picture as OpenGL holds it.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly GL m_Gl;

    /// <param name="texels">Empty for a picture that is yet to be drawn.</param>
    public GpuTexture(GL gl, int2 size, ReadOnlySpan<byte> texels = default, bool repeats = false)
    {
        const TextureTarget Target = TextureTarget.Texture2D;
        (m_Gl, Handle, Size) = (gl, gl.GenTexture(), size);
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.BindTexture(Target, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, Texture.BytesPerTexel);
        (uint width, uint height) = ((uint)size.x, (uint)size.y);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, texels);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        DeviceMemory.Add(DeviceMemory.Texels(size));
    }

    public uint Handle { get; }

    public int2 Size { get; }

    /// <summary>The given texture when it is of the size wanted, else a new one in its place.</summary>
    public static GpuTexture Fit(GpuTexture? texture, GL gl, int2 size)
    {
        if (texture is not null && texture.Size == size)
            return texture;
        texture?.Dispose();
        return new GpuTexture(gl, size);
    }

    /// <summary>Replaces every texel, given from the bottom row up.</summary>
    public void Load(ReadOnlySpan<byte> texels)
    {
        m_Gl.BindTexture(TextureTarget.Texture2D, Handle);
        m_Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, 0, 0, (uint)Size.x, (uint)Size.y, GLEnum.Rgba, GLEnum.UnsignedByte, texels);
    }

    public void Dispose()
    {
        m_Gl.DeleteTexture(Handle);
        DeviceMemory.Add(-DeviceMemory.Texels(Size));
    }
}
