using System.Buffers.Binary;
using System.Text;

namespace Brindle.Tools.Package;

/// <summary>Reads what Windows reads from a program's headers before it starts it.</summary>
internal static class PortableExecutable
{
    private const ushort MachineX64 = 0x8664, Pe32Plus = 0x20B, WindowedSubsystem = 2;
    private const int ResourceTable = 2;
    private const uint IconGroupType = 14, VersionType = 16, ManifestType = 24;

    /// <summary>What keeps the program from opening as a windowed game with its icon, version and manifest.</summary>
    public static IEnumerable<string> Faults(string path, string version)
    {
        byte[] file = File.ReadAllBytes(path);
        Headers headers = Read(file) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is no x64 program.");
        if (headers.Subsystem != WindowedSubsystem)
            yield return "Brindle.exe would open a console";
        HashSet<uint> types = ResourceTypes(file, headers);
        if (!types.Contains(IconGroupType))
            yield return "Brindle.exe has no icon";
        if (!types.Contains(VersionType) || !Contains(file, Encoding.Unicode.GetBytes(version)))
            yield return $"Brindle.exe does not carry version {version}";
        if (!types.Contains(ManifestType) || !Contains(file, "PerMonitorV2"u8.ToArray()))
            yield return "Brindle.exe does not declare that it scales itself on each monitor";
        foreach (string key in (string[])["InternalName", "OriginalFilename"])
        {
            if (VersionText(file, key) is var name && name != "Brindle.exe")
                yield return $"Brindle.exe's {key} is \"{name}\"";
        }

        if (VersionText(file, "LegalCopyright") is not { Length: > 0 })
            yield return "Brindle.exe has no copyright line";
    }

    /// <summary>
    /// Points the .NET launcher at the game's library by a path relative to itself; the launcher looks for the
    /// runtime beside that library.
    /// </summary>
    public static void PointAt(byte[] launcher, string library)
    {
        // The build writes the library's name into a field of this size, the rest of it zeros.
        const int FieldSize = 1024;
        byte[] name = Encoding.UTF8.GetBytes("Brindle.dll\0");
        int at = launcher.AsSpan().IndexOf(name);
        byte[] path = Encoding.UTF8.GetBytes(library);
        if (at < 0 || path.Length >= FieldSize || launcher.AsSpan(at + name.Length, FieldSize - name.Length)
            .ContainsAnyExcept((byte)0))
            throw new InvalidDataException("The launcher holds no field naming its library.");
        path.CopyTo(launcher, at);
    }

    /// <summary>Has the version information name the program, not the library that it was copied from.</summary>
    public static void NameAsProgram(byte[] program)
    {
        byte[] library = Encoding.Unicode.GetBytes("Brindle.dll"), name = Encoding.Unicode.GetBytes("Brindle.exe");
        foreach (string key in (string[])["InternalName", "OriginalFilename"])
        {
            int at = ValueAt(program, key) ?? throw new InvalidDataException($"The program has no {key}.");
            if (program.AsSpan(at).StartsWith(library))
                name.CopyTo(program, at);
        }
    }

    /// <summary>A text of the version information, or none when it has no such key.</summary>
    public static string? VersionText(byte[] program, string key)
    {
        if (ValueAt(program, key) is not int at)
            return null;
        int end = at;
        while (end + 1 < program.Length && (program[end] | program[end + 1]) != 0)
            end += 2;
        return Encoding.Unicode.GetString(program, at, end - at).Trim();
    }

    /// <summary>Where a key's value starts: after the key, its ending and the padding to a whole word.</summary>
    private static int? ValueAt(byte[] program, string key)
    {
        byte[] bytes = Encoding.Unicode.GetBytes(key + "\0");
        int at = program.AsSpan().IndexOf(bytes);
        if (at < 0)
            return null;
        at += bytes.Length;
        return at % 4 == 0 ? at : at + 2;
    }

    public static bool IsX64(string path) => File.Exists(path) && Read(File.ReadAllBytes(path)) is not null;

    private static bool Contains(byte[] file, byte[] text) => file.AsSpan().IndexOf(text) >= 0;

    private static Headers? Read(byte[] file)
    {
        if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z')
            return null;
        int pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        if (pe + 24 > file.Length || !file.AsSpan(pe).StartsWith("PE\0\0"u8))
            return null;
        ReadOnlySpan<byte> header = file.AsSpan(pe + 4);
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(header[2..]);
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(header[16..]);
        ReadOnlySpan<byte> optional = header.Slice(20, optionalSize);
        if (BinaryPrimitives.ReadUInt16LittleEndian(header) != MachineX64
            || BinaryPrimitives.ReadUInt16LittleEndian(optional) != Pe32Plus)
            return null;
        const int DirectoriesAt = 112, SubsystemAt = 68;
        uint resources = BinaryPrimitives.ReadUInt32LittleEndian(optional[(DirectoriesAt + 8 * ResourceTable)..]);
        ushort subsystem = BinaryPrimitives.ReadUInt16LittleEndian(optional[SubsystemAt..]);
        return new Headers(subsystem, resources, pe + 4 + 20 + optionalSize, sections);
    }

    /// <summary>The kinds of resource at the top of the resource table, which are numbered.</summary>
    private static HashSet<uint> ResourceTypes(byte[] file, Headers headers)
    {
        var types = new HashSet<uint>();
        if (headers.Resources == 0 || FileOffset(file, headers, headers.Resources) is not int table)
            return types;
        int named = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(table + 12));
        int numbered = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(table + 14));
        for (int i = named; i < named + numbered; i++)
            types.Add(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(table + 16 + 8 * i)));
        return types;
    }

    private static int? FileOffset(byte[] file, Headers headers, uint address)
    {
        const int SectionSize = 40;
        for (int i = 0; i < headers.Sections; i++)
        {
            ReadOnlySpan<byte> section = file.AsSpan(headers.SectionsAt + SectionSize * i, SectionSize);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(section[8..]);
            uint start = BinaryPrimitives.ReadUInt32LittleEndian(section[12..]);
            if (address >= start && address < start + size)
                return (int)(address - start + BinaryPrimitives.ReadUInt32LittleEndian(section[20..]));
        }

        return null;
    }

    private sealed record Headers(ushort Subsystem, uint Resources, int SectionsAt, int Sections);
}
