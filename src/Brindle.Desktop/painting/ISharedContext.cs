namespace Brindle.Desktop.Painting;

/// <summary>An OpenGL context that shares textures, buffers and fences with the window's, for another thread.</summary>
public interface ISharedContext : IDisposable
{
    /// <summary>Makes the context current on the calling thread; false if the driver would not.</summary>
    bool MakeCurrent();

    /// <summary>Leaves the calling thread without a context, so that the context can be disposed of elsewhere.</summary>
    void Release();
}
