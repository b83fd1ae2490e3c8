namespace Brindle.Engine.Graphics;

/// <summary>Data of which the drawing device keeps a copy.</summary>
public abstract class GraphicsResource : IDisposable
{
    /// <summary>Rises with each change, so that the device knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>How many drawing devices may each keep a copy: the window's and a helper's.</summary>
    public const int DeviceCount = 2;

    /// <summary>Each drawing device's copy, by its number; only that device reads and writes its own.</summary>
    public object?[] DeviceCopies { get; } = new object?[DeviceCount];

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
