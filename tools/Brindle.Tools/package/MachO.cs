using System.Buffers.Binary;

namespace Brindle.Tools.Package;

public enum MacArchitecture
{
    X64,
    Arm64,
}

/// <summary>Reads the headers of macOS binaries, and cuts one architecture out of a universal one.</summary>
internal static class MachO
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint FatMagic = 0xCAFEBABE;
    private const int CpuX64 = 0x01000007, CpuArm64 = 0x0100000C;
    private const int HeaderSize64 = 32, FatHeaderSize = 8, FatEntrySize = 20;
    private const uint CodeSignatureCommand = 0x1D, BuildVersionCommand = 0x32, VersionMinCommand = 0x24;

    public static string RuntimeIdentifier(this MacArchitecture architecture) =>
        architecture == MacArchitecture.Arm64 ? "osx-arm64" : "osx-x64";

    /// <summary>The architectures that a binary holds: one for a thin one, none for a file that is no Mach-O.</summary>
    public static IReadOnlyList<MacArchitecture> Architectures(ReadOnlySpan<byte> file)
    {
        if (file.Length >= HeaderSize64 && BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64)
            return Architecture(BinaryPrimitives.ReadInt32LittleEndian(file[4..])) is { } one ? [one] : [];
        return [.. Slices(file).Select(slice => slice.Architecture)];
    }

    /// <summary>The slice of a universal binary for one architecture; a thin binary of it as it is.</summary>
    public static byte[] Thin(byte[] file, MacArchitecture architecture)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(file) != FatMagic)
            return Architectures(file) is [var one] && one == architecture
                ? file
                : throw new InvalidDataException($"The binary holds no {architecture} code.");
        Slice slice = Slices(file).FirstOrDefault(slice => slice.Architecture == architecture)
            ?? throw new InvalidDataException($"The universal binary holds no {architecture} slice.");
        return file.AsSpan(slice.Offset, slice.Length).ToArray();
    }

    /// <summary>Whether a thin binary carries a code signature, without which macOS on Arm will not run it.</summary>
    public static bool IsSigned(ReadOnlySpan<byte> file) =>
        LoadCommands(file).Any(command => command.Kind == CodeSignatureCommand);

    /// <summary>The oldest macOS that a thin binary says it runs on, or none when it does not say.</summary>
    public static Version? MinimumSystem(ReadOnlySpan<byte> file)
    {
        foreach ((uint kind, int offset) in LoadCommands(file))
        {
            // Both commands keep the version as 16.8.8 bits, the build one after its platform.
            int at = kind == BuildVersionCommand ? offset + 12 : kind == VersionMinCommand ? offset + 8 : -1;
            if (at < 0)
                continue;
            uint packed = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
            return new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
        }

        return null;
    }

    private static MacArchitecture? Architecture(int cpu) => cpu switch
    {
        CpuX64 => MacArchitecture.X64,
        CpuArm64 => MacArchitecture.Arm64,
        _ => null,
    };

    private static List<Slice> Slices(ReadOnlySpan<byte> file)
    {
        var slices = new List<Slice>();
        if (file.Length < FatHeaderSize || BinaryPrimitives.ReadUInt32BigEndian(file) != FatMagic)
            return slices;
        int count = BinaryPrimitives.ReadInt32BigEndian(file[4..]);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> entry = file.Slice(FatHeaderSize + FatEntrySize * i, FatEntrySize);
            int offset = BinaryPrimitives.ReadInt32BigEndian(entry[8..]);
            int length = BinaryPrimitives.ReadInt32BigEndian(entry[12..]);
            if ((long)offset + length > file.Length)
                throw new InvalidDataException("A slice of the universal binary runs past its end.");
            if (Architecture(BinaryPrimitives.ReadInt32BigEndian(entry)) is { } architecture)
                slices.Add(new Slice(architecture, offset, length));
        }

        return slices;
    }

    private static List<(uint Kind, int Offset)> LoadCommands(ReadOnlySpan<byte> file)
    {
        var commands = new List<(uint, int)>();
        if (file.Length < HeaderSize64 || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64)
            return commands;
        int count = BinaryPrimitives.ReadInt32LittleEndian(file[16..]);
        for (int i = 0, offset = HeaderSize64; i < count && offset + 8 <= file.Length; i++)
        {
            commands.Add((BinaryPrimitives.ReadUInt32LittleEndian(file[offset..]), offset));
            offset += BinaryPrimitives.ReadInt32LittleEndian(file[(offset + 4)..]);
        }

        return commands;
    }

    private sealed record Slice(MacArchitecture Architecture, int Offset, int Length);
}
