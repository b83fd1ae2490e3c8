using System.Runtime.InteropServices;

namespace Brindle.Engine.Audio;

/// <summary>
/// Keeps the C library's heap, which the renderer and the windowing lean on, from holding more of the memory than it
/// uses. Its allocator gives each busy thread a heap of its own by default, and keeps what is freed inside a heap; on
/// other systems, or another C library, there is nothing to do.
/// </summary>
public static class NativeHeap
{
    // Two heaps serve the game's few threads that allocate natively about as fast as one each, in far less memory.
    private const int ArenaOption = -8;
    private const int MostArenas = 2;

    /// <summary>Holds later threads to the shared heaps; the sooner it is called, the more threads it covers.</summary>
    public static void LimitArenas() => Call(() => SetOption(ArenaOption, MostArenas));

    /// <summary>Gives the system back the pages that freed memory left whole, wherever they lie in the heaps.</summary>
    public static void Trim() => Call(() => TrimHeaps(0));

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = call();
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without these settings keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint keep);
}
