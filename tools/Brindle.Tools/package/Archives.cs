using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;

namespace Brindle.Tools.Package;

/// <summary>Packs a folder so that what was executable stays executable once unpacked.</summary>
[UnsupportedOSPlatform("windows")]
internal static class Archives
{
    private const UnixFileMode Executable =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private const UnixFileMode Plain =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const int RegularFileType = 0x8000, DirectoryType = 0x4000;

    /// <summary>A zip whose entries keep Unix modes, with the folder itself as its top entry unless told not to.</summary>
    /// <param name="withTop">False for Windows, whose "Extract all" makes a folder of the zip's own name.</param>
    public static void Zip(string folder, string archive, bool withTop = true)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach ((string path, string name) in Contents(folder, withTop))
        {
            bool isDirectory = Directory.Exists(path);
            ZipArchiveEntry entry = zip.CreateEntry(isDirectory ? name + "/" : name, CompressionLevel.SmallestSize);
            entry.LastWriteTime = File.GetLastWriteTime(path);
            int type = isDirectory ? DirectoryType : RegularFileType;
            entry.ExternalAttributes = (type | (int)ModeOf(path)) << 16;
            if (isDirectory)
                continue;
            using Stream to = entry.Open();
            using FileStream from = File.OpenRead(path);
            from.CopyTo(to);
        }
    }

    /// <summary>A gzipped tar, with the folder itself as its top entry.</summary>
    public static void TarGz(string folder, string archive)
    {
        using FileStream file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach ((string path, string name) in Contents(folder))
        {
            bool isDirectory = Directory.Exists(path);
            var entry = new PaxTarEntry(isDirectory ? TarEntryType.Directory : TarEntryType.RegularFile, name)
            {
                Mode = ModeOf(path),
                ModificationTime = File.GetLastWriteTimeUtc(path),
            };
            if (isDirectory)
            {
                tar.WriteEntry(entry);
                continue;
            }

            using FileStream data = File.OpenRead(path);
            entry.DataStream = data;
            tar.WriteEntry(entry);
        }
    }

    /// <summary>The Unix mode that an entry was stored with, or none when it has none.</summary>
    public static UnixFileMode? ModeOf(ZipArchiveEntry entry) =>
        (entry.ExternalAttributes >> 16) is int mode and not 0 ? (UnixFileMode)(mode & 0x1FF) : null;

    private static UnixFileMode ModeOf(string path) =>
        Directory.Exists(path) || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0 ? Executable : Plain;

    /// <summary>The folder and all below it, parents before children, each with its name in the archive.</summary>
    private static IEnumerable<(string Path, string Name)> Contents(string folder, bool withTop = true)
    {
        string parent = withTop ? Path.GetDirectoryName(Path.GetFullPath(folder))! : folder;
        IEnumerable<string> below = Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);
        foreach (string path in withTop ? below.Prepend(folder) : below)
            yield return (path, Path.GetRelativePath(parent, path).Replace('\\', '/'));
    }
}
