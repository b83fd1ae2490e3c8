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
        (m_Gl, Handle) = (gl, gl.GenTexture());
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
    }

    public uint Handle { get; }

    public void Dispose() => m_Gl.DeleteTexture(Handle);
}
