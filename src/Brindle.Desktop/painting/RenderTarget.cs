using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>
/// Columns of a picture that another target's columns share, each drawn by a context of its own. They begin at a
/// whole tile of a software renderer, whose threads could otherwise write back a neighbour's pixels with their own.
/// </summary>
/// <param name="Picture">Owned by whoever made the region.</param>
/// <param name="Size">The whole picture's.</param>
internal readonly record struct PictureRegion(uint Picture, int2 Size, int FirstColumn)
{
    public const int Alignment = 64;
}

/// <summary>A picture off the screen, with depth, to draw into.</summary>
internal sealed class RenderTarget : IDisposable
{
    private const uint SampleCount = 4;

    private readonly GL m_Gl;
    private readonly GpuTexture? m_Picture;
    private readonly PictureRegion? m_Region;
    private readonly List<uint> m_Buffers = [];
    private readonly uint m_PictureFrame, m_DrawingFrame;

    private RenderTarget(GL gl, int2 size, bool multisampled, PictureRegion? region = null)
    {
        (m_Gl, Size, m_Region) = (gl, size, region);
        m_Picture = region is null ? new GpuTexture(gl, size) : null;
        Picture = region?.Picture ?? m_Picture!.Handle;
        m_DrawingFrame = m_PictureFrame = gl.GenFramebuffer();
        Bind();
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture, 0);
        if (multisampled)
        {
            m_DrawingFrame = gl.GenFramebuffer();
            Bind();
            Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, size);
        }

        Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, region?.Size ?? size);
    }

    public int2 Size { get; }

    /// <summary>The texture that holds the picture once it is resolved.</summary>
    public uint Picture { get; }

    /// <summary>Where the picture's columns begin in <see cref="Picture"/>.</summary>
    public int FirstColumn => m_Region?.FirstColumn ?? 0;

    /// <summary>The buffer that holds the samples drawn, or none for a target without them.</summary>
    public uint Samples => IsMultisampled ? m_Buffers[0] : 0;

    private bool IsMultisampled => m_DrawingFrame != m_PictureFrame;

    /// <summary>The given target when it is of the kind wanted, else a new one in its place.</summary>
    /// <param name="region">Columns of a shared picture to draw into, which rules out samples; none for its own.</param>
    public static RenderTarget Fit(
        RenderTarget? target, GL gl, int2 size, bool multisampled, PictureRegion? region = null)
    {
        if (target is not null && target.Size == size && target.IsMultisampled == multisampled
            && SameRegion(target.m_Region, region))
            return target;
        target?.Dispose();
        return new RenderTarget(gl, size, multisampled && region is null, region);
    }

    // Field by field: comparing the records themselves allocated on every frame.
    private static bool SameRegion(PictureRegion? a, PictureRegion? b) => (a, b) switch
    {
        (null, null) => true,
        ({ } x, { } y) => x.Picture == y.Picture && x.FirstColumn == y.FirstColumn && x.Size.x == y.Size.x
            && x.Size.y == y.Size.y,
        _ => false,
    };

    /// <summary>Draws into the target from now on, and nowhere else in a shared picture.</summary>
    public void Bind()
    {
        m_Gl.BindFramebuffer(GLEnum.Framebuffer, m_DrawingFrame);
        m_Gl.Viewport(FirstColumn, 0, (uint)Size.x, (uint)Size.y);
        if (m_Region is null)
            return;
        m_Gl.Enable(EnableCap.ScissorTest);
        m_Gl.Scissor(FirstColumn, 0, (uint)Size.x, (uint)Size.y);
    }

    /// <summary>Blends the samples of what was drawn into the picture.</summary>
    public void Resolve()
    {
        if (IsMultisampled)
            Copy(m_DrawingFrame, m_PictureFrame, Size);
    }

    /// <summary>
    /// Shows the picture over a screen of any size. Samples of the same size blend straight into it, which spares
    /// copying the whole picture a second time.
    /// </summary>
    public void CopyToScreen(int2 screenSize)
    {
        if (IsMultisampled && screenSize == Size)
        {
            Copy(m_DrawingFrame, 0, Size);
            return;
        }

        Resolve();
        Copy(m_PictureFrame, 0, screenSize);
    }

    public void Dispose()
    {
        m_Gl.DeleteFramebuffer(m_PictureFrame);
        if (IsMultisampled)
            m_Gl.DeleteFramebuffer(m_DrawingFrame);
        m_Buffers.ForEach(m_Gl.DeleteRenderbuffer);
        m_Picture?.Dispose();
    }

    private void Attach(GLEnum attachment, GLEnum format, int2 size)
    {
        uint buffer = m_Gl.GenRenderbuffer();
        m_Buffers.Add(buffer);
        m_Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        m_Gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer, IsMultisampled ? SampleCount : 0, format, (uint)size.x, (uint)size.y);
        m_Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }

    private void Copy(uint from, uint to, int2 size)
    {
        m_Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        m_Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        GLEnum filter = size == Size ? GLEnum.Nearest : GLEnum.Linear;
        m_Gl.BlitFramebuffer(0, 0, Size.x, Size.y, 0, 0, size.x, size.y, (uint)GLEnum.ColorBufferBit, filter);
    }
}
