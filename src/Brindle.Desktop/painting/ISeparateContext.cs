namespace Brindle.Desktop.Painting;

/// <summary>
/// An OpenGL context for another thread that shares nothing with the window's, not even the renderer's own state:
/// what it draws comes back through memory.
/// </summary>
public interface ISeparateContext : IDisposable
{
    /// <summary>Makes the context current on the calling thread; false if the driver would not.</summary>
    bool MakeCurrent();

    /// <summary>Leaves the calling thread without a context, so that the context can be disposed of elsewhere.</summary>
    void Release();

    /// <summary>The address of an OpenGL function for this context, or zero.</summary>
    nint FindFunction(string name);
}
