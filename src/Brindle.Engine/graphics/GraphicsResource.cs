namespace Brindle.Engine.Graphics;

/// <summary>Data of which the drawing device keeps a copy.</summary>
public abstract class GraphicsResource : IDisposable
{
    /// <summary>Rises with each change, so that the device knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The drawing device's copy, which only the device reads and writes.</summary>
    public object? DeviceCopy { get; set; }

    /// <summary>Publishes changes made inside the resource's arrays.</summary>
    public void Apply() => Version++;

    /// <summary>Frees the device's copy; the resource is never drawn again.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    protected T Changed<T>(T value)
    {
        Apply();
        return value;
    }
}
