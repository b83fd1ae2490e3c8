using System.Security.Cryptography;

namespace Brindle.Tools.Package;

/// <summary>The SHA-256 sums of the archives, in the form that sha256sum writes and checks.</summary>
internal static class Checksums
{
    public const string FileName = "SHA256SUMS";

    /// <summary>Writes the sums of every archive in the folder beside them.</summary>
    public static void Write(string folder)
    {
        IEnumerable<string> lines = Archives(folder).Select(path => $"{Sum(path)}  {Path.GetFileName(path)}\n");
        File.WriteAllText(Path.Combine(folder, FileName), string.Concat(lines));
    }

    /// <summary>What does not match: an archive without a sum, or a sum that its archive does not have.</summary>
    public static IEnumerable<string> Faults(string folder)
    {
        string file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            yield return $"there is no {FileName}";
            yield break;
        }

        var sums = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in File.ReadAllLines(file))
        {
            string[] parts = line.Split("  ", 2);
            if (parts.Length != 2 || parts[0].Length != 64)
                yield return $"{FileName} has a line of no sum: \"{line}\"";
            else
                sums[parts[1]] = parts[0];
        }

        foreach (string archive in Archives(folder))
        {
            string name = Path.GetFileName(archive);
            if (!sums.Remove(name, out string? sum))
                yield return $"{FileName} has no sum for {name}";
            else if (sum != Sum(archive))
                yield return $"{name} does not match its sum in {FileName}";
        }

        foreach (string name in sums.Keys)
            yield return $"{FileName} names {name}, which is not there";
    }

    private static IEnumerable<string> Archives(string folder) =>
        Directory.EnumerateFiles(folder).Where(path => path.EndsWith(".zip", StringComparison.Ordinal)
            || path.EndsWith(".tar.gz", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    private static string Sum(string path)
    {
        using FileStream file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }
}
