using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>A picture off the screen, with depth, to draw into.</summary>
internal sealed class RenderTarget : IDisposable
{
    private const uint SampleCount = 4;

    private readonly GL m_Gl;
    private readonly GpuTexture m_Picture;
    private readonly uint m_PictureFrame, m_DrawingFrame, m_Samples, m_Depth;

    private RenderTarget(GL gl, int2 size, bool multisampled)
    {
        (m_Gl, Size, m_Picture) = (gl, size, new GpuTexture(gl, size));
        m_DrawingFrame = m_PictureFrame = gl.GenFramebuffer();
        Bind();
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture, 0);
        if (multisampled)
        {
            m_DrawingFrame = gl.GenFramebuffer();
            Bind();
            m_Samples = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2DMultisample, m_Samples);
            (uint width, uint height) = ((uint)size.x, (uint)size.y);
            gl.TexImage2DMultisample(
                TextureTarget.Texture2DMultisample, SampleCount, InternalFormat.Rgba8, width, height, true);
            gl.FramebufferTexture2D(
                GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2DMultisample, m_Samples, 0);
        }

        m_Depth = AttachDepth();
        DeviceMemory.Add(Bytes);
    }

    public int2 Size { get; }

    /// <summary>The texture that holds the picture once it is resolved.</summary>
    public uint Picture => m_Picture.Handle;

    /// <summary>The part of the depth range that the last picture drawn here took.</summary>
    public DepthHalf LastDepth { get; set; }

    /// <summary>The texture of the picture's samples, which a shader can blend itself; 0 without samples.</summary>
    public uint Samples => m_Samples;

    private bool IsMultisampled => m_DrawingFrame != m_PictureFrame;

    // The samples' colours and the depth; the resolved picture counts as a texture of its own.
    private long Bytes => DeviceMemory.Texels(Size, (IsMultisampled ? (int)SampleCount : 0) * sizeof(uint))
        + DeviceMemory.Texels(Size, (IsMultisampled ? (int)SampleCount : 1) * sizeof(uint));

    /// <summary>The given target when it is of the kind wanted, else a new one in its place.</summary>
    public static RenderTarget Fit(RenderTarget? target, GL gl, int2 size, bool multisampled)
    {
        if (target is not null && target.Size == size && target.IsMultisampled == multisampled)
            return target;
        target?.Dispose();
        return new RenderTarget(gl, size, multisampled);
    }

    public void Bind()
    {
        m_Gl.BindFramebuffer(GLEnum.Framebuffer, m_DrawingFrame);
        m_Gl.Viewport(0, 0, (uint)Size.x, (uint)Size.y);
    }

    /// <summary>Blends the samples of what was drawn into the picture.</summary>
    public void Resolve()
    {
        if (!IsMultisampled)
            return;
        m_Gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_DrawingFrame);
        m_Gl.BindFramebuffer(GLEnum.DrawFramebuffer, m_PictureFrame);
        (int width, int height) = (Size.x, Size.y);
        m_Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, (uint)GLEnum.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>Reads the picture, its samples blended, into memory from the bottom row up, once it is all drawn.</summary>
    public void Read(Span<byte> pixels)
    {
        Resolve();
        m_Gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_PictureFrame);
        m_Gl.ReadPixels(0, 0, (uint)Size.x, (uint)Size.y, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        m_Gl.DeleteFramebuffer(m_PictureFrame);
        if (IsMultisampled)
        {
            m_Gl.DeleteFramebuffer(m_DrawingFrame);
            m_Gl.DeleteTexture(m_Samples);
        }
        m_Gl.DeleteRenderbuffer(m_Depth);
        m_Picture.Dispose();
        DeviceMemory.Add(-Bytes);
    }

    private uint AttachDepth()
    {
        uint buffer = m_Gl.GenRenderbuffer();
        m_Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        m_Gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer, IsMultisampled ? SampleCount : 0, GLEnum.DepthComponent24, (uint)Size.x, (uint)Size.y);
        m_Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}

/// <summary>The part of the depth range that a picture takes.</summary>
internal enum DepthHalf
{
    Whole,
    Lower,
    Upper,
}
