namespace Brindle.Desktop.Painting;

/// <summary>
/// What the graphics device holds of ours, in bytes, over every context: the pictures, the samples and depth behind
/// them, and the meshes. A software renderer keeps it all in the process's own memory.
/// </summary>
public static class DeviceMemory
{
    private static long s_Bytes;

    public static long Bytes => Interlocked.Read(ref s_Bytes);

    internal static long Texels(int2 size, int perTexel = sizeof(uint)) => (long)size.x * size.y * perTexel;

    internal static void Add(long bytes) => Interlocked.Add(ref s_Bytes, bytes);
}
