/*
 * Signs a macOS bundle from the inside out and checks such a seal again from the unpacked files.
 * Seal signs the nested binaries, writes the CodeResources list from their new hashes, and signs
 * the main program last over that list and Info.plist. Faults goes the other way: it checks the
 * main program's signature, then compares each file on disk with its entry in the list. Both sides
 * share the helpers for file order, identifiers and requirements, so a change to one of these
 * alters what is written and what is expected together. CodeSigning does the work inside each
 * binary.
 */
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Xml.Linq;

namespace Brindle.Tools.Package;

/// <summary>
/// Seals a macOS bundle ad hoc: each nested binary signed, every other file hashed into CodeResources, and the main
/// program's signature binding Info.plist and CodeResources, so that no file can change unnoticed.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class BundleSeal
{
    public const string ResourcesPath = "_CodeSignature/CodeResources";

    /// <summary>
    /// These rules go with the older \"files\" list and are written into the seal as data; the code
    /// here does not match paths against them. Their order in the source does not matter, because
    /// Dict sorts them by pattern.
    /// </summary>
    private static readonly XElement s_Rules = Rules(
        ("^Resources/", null),
        ("^Resources/.*\\.lproj/", [("optional", true), ("weight", 1000)]),
        ("^Resources/.*\\.lproj/locversion.plist$", [("omit", true), ("weight", 1100)]),
        ("^Resources/Base\\.lproj/", [("weight", 1010)]),
        ("^version.plist$", null));

    /// <summary>
    /// The rules that go with \"files2\". CodeResources and Faults decide by their own tests which
    /// files are listed, so a change to a pattern here must be matched by a change there.
    /// </summary>
    private static readonly XElement s_Rules2 = Rules(
        (".*\\.dSYM($|/)", [("weight", 11)]),
        ("^(.*/)?\\.DS_Store$", [("omit", true), ("weight", 2000)]),
        ("^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|"
            + "LoginItems))/", [("nested", true), ("weight", 10)]),
        ("^.*", null),
        ("^Info\\.plist$", [("omit", true), ("weight", 20)]),
        ("^PkgInfo$", [("omit", true), ("weight", 20)]),
        ("^Resources/", [("weight", 20)]),
        ("^Resources/.*\\.lproj/", [("optional", true), ("weight", 1000)]),
        ("^Resources/.*\\.lproj/locversion.plist$", [("omit", true), ("weight", 1100)]),
        ("^Resources/Base\\.lproj/", [("weight", 1010)]),
        ("^[^/]+$", [("nested", true), ("weight", 10)]),
        ("^embedded\\.provisionprofile$", [("weight", 20)]),
        ("^version\\.plist$", [("weight", 20)]));

    /// <summary>Signs every binary in the bundle and seals all else, the main program last.</summary>
    public static void Seal(string bundle, string identifier, string executable)
    {
        string contents = Path.Combine(bundle, "Contents");
        string main = Path.Combine(contents, "MacOS", executable);
        // Nested binaries come first, because signing changes their bytes and the list written
        // below records the hashes of their code directories. They bind neither Info.plist nor
        // resources, hence the two nulls.
        foreach (string binary in Files(contents).Where(path => path != main && IsMachO(path)))
            SignInPlace(binary, NestedIdentifier(binary), new CodeSigning.Bound(null, null));

        string resources = Path.Combine(contents, ResourcesPath);
        Directory.CreateDirectory(Path.GetDirectoryName(resources)!);
        // The list must be on disk in its final form before the main program is signed, since that
        // signature holds its hash. The main program is left out of the list: its own hash would
        // change once the signature was added.
        File.WriteAllText(resources, CodeResources(contents, main));
        var bound = new CodeSigning.Bound(File.ReadAllBytes(Path.Combine(contents, "Info.plist")),
            File.ReadAllBytes(resources));
        SignInPlace(main, identifier, bound);
    }

    /// <summary>What the seal of an unpacked bundle does not match, every hash worked out again from its files.</summary>
    public static List<string> Faults(string bundle, string identifier, string executable)
    {
        string contents = Path.Combine(bundle, "Contents");
        string main = Path.Combine(contents, "MacOS", executable);
        string resources = Path.Combine(contents, ResourcesPath);
        // Without these two files there is nothing to compare against, so this one fault is
        // returned alone.
        if (!File.Exists(resources) || !File.Exists(main))
            return [$"Contents/{ResourcesPath} or the program is missing"];
        var faults = new List<string>();
        byte[] sealedResources = File.ReadAllBytes(resources);
        var bound = new CodeSigning.Bound(File.ReadAllBytes(Path.Combine(contents, "Info.plist")), sealedResources);
        // This ties the exact bytes of Info.plist and CodeResources to the main program, so the
        // entries read below are held to what was signed.
        faults.AddRange(CodeSigning.Faults(File.ReadAllBytes(main), identifier, bound)
            .Select(fault => $"MacOS/{executable} {fault}"));

        // The property list has one dictionary under its root. Both lists are read into
        // dictionaries that the loop empties as it finds files, so what is left at the end was
        // sealed but is not on disk.
        XElement root = XDocument.Parse(System.Text.Encoding.UTF8.GetString(sealedResources)).Root!.Element("dict")!;
        Dictionary<string, XElement> files = Entries(root, "files"), files2 = Entries(root, "files2");
        foreach (string path in Files(contents).Where(path => path != main && path != resources))
        {
            string name = Path.GetRelativePath(contents, path).Replace('\\', '/');
            // Info.plist has no entry of its own, because the main program's signature already
            // covers it.
            if (name == "Info.plist")
                continue;
            if (name.StartsWith("Resources/", StringComparison.Ordinal) && IsMachO(path))
                faults.Add($"{name} is code among the resources");
            // Removing the entry both fetches it and marks the file as seen.
            if (!files2.Remove(name, out XElement? entry))
            {
                faults.Add($"{name} is not sealed");
                continue;
            }

            byte[] bytes = File.ReadAllBytes(path);
            if (IsMachO(path))
            {
                faults.AddRange(CodeSigning.Faults(bytes, NestedIdentifier(path), new CodeSigning.Bound(null, null))
                    .Select(fault => $"{name} {fault}"));
                byte[] hash = CodeSigning.CodeDirectoryHash(bytes);
                // The signature may be valid in itself and still belong to other code, so the
                // directory's hash must also equal the one listed. An entry without a cdhash gives
                // an empty array and fails here too.
                if (!Data(entry, "cdhash").SequenceEqual(hash) || Value(entry, "requirement") != Requirement(hash))
                    faults.Add($"{name} is not the code that was sealed");
            }
            else if (!Data(entry, "hash2").SequenceEqual(SHA256.HashData(bytes)))
            {
                faults.Add($"{name} has changed since it was sealed");
            }

            bool isResource = name.StartsWith("Resources/", StringComparison.Ordinal);
            // Resources are listed twice, so the older list must hold a matching SHA-1 as well.
            // Removing the name here also keeps it out of the missing files below.
            if (isResource && (!files.Remove(name, out XElement? old) || !Convert.FromBase64String(old.Value)
                .SequenceEqual(OldHash(bytes))))
                faults.Add($"{name} is not sealed for older systems");
        }

        // A missing resource remains in both lists; Distinct reports it once.
        faults.AddRange(files2.Keys.Concat(files.Keys).Distinct().Select(name => $"{name} is sealed but missing"));
        return faults;
    }

    /// <summary>The seal's list of every file but the main program and Info.plist, which its signature binds.</summary>
    private static string CodeResources(string contents, string main)
    {
        var files = new List<(string, XElement)>();
        var files2 = new List<(string, XElement)>();
        foreach (string path in Files(contents).Where(path => path != main))
        {
            string name = Path.GetRelativePath(contents, path).Replace('\\', '/');
            // The list can't contain its own hash, so the signature folder is passed over, which
            // also keeps a CodeResources left by an earlier sealing out of the new one.
            if (name == "Info.plist" || name.StartsWith("_CodeSignature/", StringComparison.Ordinal))
                continue;
            byte[] bytes = File.ReadAllBytes(path);
            if (IsMachO(path))
            {
                // The binary must already be signed here, or CodeDirectoryHash throws. Code is
                // listed by the hash of its code directory and not by that of the whole file.
                byte[] hash = CodeSigning.CodeDirectoryHash(bytes);
                files2.Add((name, Dict([("cdhash", DataElement(hash)), ("requirement",
                    new XElement("string", Requirement(hash)))])));
                continue;
            }

            files2.Add((name, Dict([("hash2", DataElement(SHA256.HashData(bytes)))])));
            // Systems before the second version of the rules read only the resources, by SHA-1.
            if (name.StartsWith("Resources/", StringComparison.Ordinal))
                files.Add((name, DataElement(OldHash(bytes))));
        }

        // The static rule elements can serve several bundles: LINQ to XML copies an element that
        // already has a parent when it is added to another.
        XElement dict = Dict([("files", Dict(files)), ("files2", Dict(files2)), ("rules", s_Rules),
            ("rules2", s_Rules2)]);
        return PropertyList.Document(dict);
    }

    /// <summary>The hash that the first version of the rules keeps, which older systems check; it secures nothing.</summary>
#pragma warning disable CA5350 // The format fixes SHA-1 there; the SHA-256 list beside it is the one that counts.
    private static byte[] OldHash(byte[] bytes) => SHA1.HashData(bytes);
#pragma warning restore CA5350

    private static void SignInPlace(string path, string identifier, CodeSigning.Bound bound)
    {
        // The mode is read before the write and set again after it, so a program that was
        // executable stays so.
        UnixFileMode mode = File.GetUnixFileMode(path);
        File.WriteAllBytes(path, CodeSigning.Sign(File.ReadAllBytes(path), identifier, bound));
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>A nested binary goes by its file's name without its extension, as signing names one by default.</summary>
    private static string NestedIdentifier(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>Nested code signed ad hoc can be required only to be that very code.</summary>
    private static string Requirement(byte[] hash) => $"cdhash H\"{Convert.ToHexStringLower(hash)}\"";

    private static bool IsMachO(string path)
    {
        // The magic number is compared as little-endian, so the file must begin with the bytes CF
        // FA ED FE. A file of fewer than 4 bytes counts as no binary.
        Span<byte> magic = stackalloc byte[4];
        using FileStream file = File.OpenRead(path);
        // The bundles hold thin binaries only, cut from the universal ones.
        return file.Read(magic) == 4 && System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(magic) == 0xFEEDFACF;
    }

    /// <summary>
    /// Ordinal sorting makes the order of signing and of reported faults independent of the file
    /// system and the culture.
    /// </summary>
    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private static Dictionary<string, XElement> Entries(XElement dict, string key)
    {
        // A property list's dictionary holds keys and values as alternating siblings, so elements
        // 0 and 1 make the first pair, 2 and 3 the next. A missing list gives an empty result, and
        // its files are then reported as unsealed. If a key occurs twice, the later value stands.
        var entries = new Dictionary<string, XElement>(StringComparer.Ordinal);
        if (Lookup(dict, key) is not { } inner)
            return entries;
        List<XElement> items = [.. inner.Elements()];
        for (int i = 0; i + 1 < items.Count; i += 2)
            entries[items[i].Value] = items[i + 1];
        return entries;
    }

    private static XElement? Lookup(XElement dict, string key)
    {
        List<XElement> items = [.. dict.Elements()];
        // Stepping by two looks at keys alone, so a value is not taken for a key. The first match
        // wins.
        for (int i = 0; i + 1 < items.Count; i += 2)
        {
            if (items[i].Name == "key" && items[i].Value == key)
                return items[i + 1];
        }

        return null;
    }

    /// <summary>
    /// A missing key or a value of another type gives an empty array, which equals no hash, so
    /// callers report a fault without a separate test.
    /// </summary>
    private static byte[] Data(XElement entry, string key) =>
        Lookup(entry, key) is { Name.LocalName: "data" } data ? Convert.FromBase64String(data.Value) : [];

    private static string? Value(XElement entry, string key) => Lookup(entry, key)?.Value;

    private static XElement DataElement(byte[] bytes) => new("data", Convert.ToBase64String(bytes));

    /// <summary>A dictionary with its keys in the order that the system writes them: by their characters.</summary>
    private static XElement Dict(IEnumerable<(string Key, XElement Value)> entries) =>
        new("dict", entries.OrderBy(entry => entry.Key, StringComparer.Ordinal)
            .SelectMany(entry => new[] { new XElement("key", entry.Key), entry.Value }));

    /// <summary>
    /// A rule without options becomes a bare true element; otherwise its options become a
    /// dictionary in which true is written as a true element and a number as a real, so a weight of
    /// 10 gives real 10.
    /// </summary>
    private static XElement Rules(params (string Pattern, (string Key, object Value)[]? Options)[] rules) =>
        Dict(rules.Select(rule => (rule.Pattern, rule.Options is null ? new XElement("true")
            : Dict(rule.Options.Select(option => (option.Key, option.Value is true ? new XElement("true")
                : new XElement("real", option.Value)))))));
}
