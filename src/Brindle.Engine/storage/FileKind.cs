using System.Runtime.InteropServices;

namespace Brindle.Engine.Storage;

/// <summary>What stands at a path, following links. Only a regular file is safe to open and read to its end.</summary>
public enum FileKind
{
    None,
    Regular,

    /// <summary>A folder, a pipe, a device or a socket: opening one can block, and reading it may never end.</summary>
    Other,
}

/// <summary>Tells the kinds of files apart, which the standard library's file information does not.</summary>
public static class FileKinds
{
    private const int TypeBits = 0xF000, RegularType = 0x8000;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return OfWindowsPath(path);
        try
        {
            if (Stat(path, out Status status) != 0)
                return Path.Exists(path) ? FileKind.Other : FileKind.None;
            return (status.Mode & TypeBits) == RegularType ? FileKind.Regular : FileKind.Other;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? FileKind.Other : File.Exists(path) ? FileKind.Regular : FileKind.None;
        }
    }

    private static FileKind OfWindowsPath(string path)
    {
        if (!Path.Exists(path))
            return FileKind.None;
        FileAttributes attributes = File.GetAttributes(path);
        bool other = (attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0;
        return other ? FileKind.Other : FileKind.Regular;
    }

    // The runtime's own call, whose record is the same on every Unix, unlike the C library's.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    [StructLayout(LayoutKind.Sequential)]
    private struct Status
    {
        public int Flags;
        public int Mode;
        public uint Uid, Gid;
        public long Size, ATime, ATimeNsec, MTime, MTimeNsec, CTime, CTimeNsec, BirthTime, BirthTimeNsec;
        public long Dev, RDev, Ino;
        public uint UserFlags;
    }
}
