using System.Runtime.InteropServices;

namespace Brindle.Testing;

/// <summary>
/// Runs work as a player would meet the disk. Root reads and writes a file whatever its mode says, so a root test run
/// drops those powers on a thread of its own; Linux holds them for each thread apart, and the thread then ends.
/// </summary>
public static class WithoutFileModePowers
{
    private const uint Version3 = 0x20080522;
    private const int DacOverride = 1, DacReadSearch = 2;

    public static void Run(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Drop();
                work();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
            throw new AggregateException(failure);
    }

    private static void Drop()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return;
        var header = new Header { Version = Version3, Process = 0 };
        var data = new Data[2];
        if (CapGet(ref header, data) != 0)
            throw new InvalidOperationException($"The thread's powers could not be read: {Marshal.GetLastPInvokeError()}");
        data[0].Effective &= ~((1u << DacOverride) | (1u << DacReadSearch));
        if (CapSet(ref header, data) != 0)
            throw new InvalidOperationException($"The thread's powers could not be dropped: {Marshal.GetLastPInvokeError()}");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Header
    {
        public uint Version;
        public int Process;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Data
    {
        public uint Effective, Permitted, Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    private static extern int CapGet(ref Header header, [In, Out] Data[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    private static extern int CapSet(ref Header header, [In] Data[] data);
}
