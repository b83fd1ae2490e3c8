/*
 * Collects third-party components over several calls to Add, one per archive, then Write turns
 * them into a single text. Add takes libraries from the deps file and fonts from the folder tree,
 * and both go through Component, which describes a title once and afterwards only gathers its
 * files and archives. Faults works the other way: it parses a finished notices text and compares
 * it with what an unpacked archive holds. It relies on the labels, indents and rule lines that
 * Write puts out, so the two have to change together.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brindle.Tools.Package;

/// <summary>A licence or notice text that travels with a component, and where it was read from.</summary>
internal sealed record NoticeText(string Heading, string Body);

/// <summary>One shipped component: a library, .NET itself, or a family of fonts.</summary>
internal sealed class NoticeComponent(string title)
{
    public string Title { get; } = title;
    /// <summary>
    /// Describe, DescribeFont or AddSdl fills this in; it may hold an identifier, or words such as
    /// "not stated".
    /// </summary>
    public string Licence { get; set; } = "";
    public string? Copyright { get; set; }
    public string? Project { get; set; }
    /// <summary>
    /// Sorted by ordinal comparison, so the printed list does not depend on the order in which
    /// archives were added, and a file that several archives ship is listed once.
    /// </summary>
    public SortedSet<string> Files { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Archives { get; } = new(StringComparer.Ordinal);
    public List<NoticeText> Texts { get; } = [];
}

/// <summary>
/// Gathers what each archive ships from others, from the published libraries' own packages and the fonts' own
/// files, and writes the one notices file that every archive carries.
/// </summary>
internal sealed partial class ThirdPartyNotices(string packageFolder, string standardTexts)
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";

    private const string Launcher = "Brindle";
    /// <summary>
    /// Write puts this line above and below a text's heading, and Faults splits the file on it, so
    /// both must use the same constant.
    /// </summary>
    private const string Rule = "================================================================================";

    /// <summary>
    /// Keyed by title without regard to case. The sorted order is the order of the entries in the
    /// written list.
    /// </summary>
    private readonly SortedDictionary<string, NoticeComponent> m_Components = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds what one archive ships: the libraries its deps file names, and every font below its top.</summary>
    /// <param name="game">The folder that holds the program and its deps file.</param>
    public void Add(string archive, string game, string top)
    {
        foreach (DepsLibrary library in DepsFile.Read(game).Where(library => !library.IsOurs))
        {
            NoticeComponent component = Component(library.Title, component => Describe(component, library));
            component.Archives.Add(archive);
            // A runtime pack gets an entry and an archive name but no file list, so its entry is
            // written without a "Files:" line.
            if (library.Kind == "runtimepack")
                continue;
            component.Files.UnionWith(library.Files);
            // This package also brings a native SDL library, which gets a second entry of its own.
            if (library.Name == "ppy.SDL3-CS")
                AddSdl(archive, game, library);
        }

        foreach (string font in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories).Where(FontNames.IsFont))
        {
            FontNames names = FontNames.Read(File.ReadAllBytes(font));
            string family = names.Family ?? Path.GetFileNameWithoutExtension(font);
            // The version is part of the key, so two versions of one family make two entries,
            // while the several files of one version share an entry. A font that gives no family
            // goes by its file name without the extension.
            string title = names.Version is { } version ? $"{family} ({version})" : family;
            NoticeComponent component = Component(title, component => DescribeFont(component, font, names));
            component.Files.Add(Path.GetFileName(font));
            component.Archives.Add(archive);
        }
    }

    /// <summary>The notices, components in order of name and each distinct text once after them.</summary>
    public string Write(string version, IReadOnlyCollection<string> archives)
    {
        var texts = new List<(NoticeText Text, List<string> Owners)>();
        // Maps a text's body to its number, counted from 1, so number n is at texts[n - 1].
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        var list = new StringBuilder();
        foreach (NoticeComponent component in m_Components.Values)
        {
            list.Append('\n').Append(component.Title).Append('\n');
            list.Append("  Licence: ").Append(component.Licence).Append('\n');
            if (component.Copyright is { } copyright)
                list.Append("  Copyright: ").Append(copyright).Append('\n');
            if (component.Project is { } project)
                list.Append("  Project: ").Append(project).Append('\n');
            // Compares the sets without regard to order: a component found in all the given
            // archives reads "every archive", otherwise its archives are named.
            bool everywhere = component.Archives.SetEquals(archives);
            list.Append("  In: ").Append(everywhere ? "every archive" : string.Join(", ", component.Archives)).Append('\n');
            if (component.Files.Count > 0)
                list.Append("  Files: ").Append(string.Join(", ", component.Files)).Append('\n');
            var references = new List<string>();
            foreach (NoticeText text in component.Texts)
            {
                // Texts are the same only if their bodies match exactly. If two components carry
                // one body, the first gives it number 1 and the second finds 1, adds itself as an
                // owner and refers to [1]. The heading printed above the body is the first
                // component's, while a reference keeps its own.
                if (!numbers.TryGetValue(text.Body, out int number))
                {
                    texts.Add((text, []));
                    number = numbers[text.Body] = texts.Count;
                }

                texts[number - 1].Owners.Add(component.Title);
                references.Add($"[{number}] {text.Heading}");
            }

            list.Append("  Texts: ").Append(references.Count > 0 ? string.Join("; ", references) : "none").Append('\n');
        }

        var file = new StringBuilder();
        file.Append($"Brindle {version}: third-party notices\n\n");
        file.Append("Brindle's archives carry the work of others listed below, each under its own licence. Every\n");
        file.Append("archive holds this same file; \"In\" names the archives that carry a component. The texts of\n");
        file.Append("the licences and notices follow the list, numbered, each once however many components share it.\n");
        file.Append(list);
        foreach ((NoticeText text, List<string> owners) in texts)
        {
            int number = numbers[text.Body];
            file.Append('\n').Append(Rule).Append('\n');
            file.Append($"[{number}] {text.Heading}, for {string.Join(", ", owners)}\n");
            file.Append(Rule).Append("\n\n").Append(text.Body);
        }

        return file.ToString();
    }

    /// <summary>
    /// What an unpacked archive ships without a notice: a library of its deps file with no entry, a font that no
    /// entry names, a binary that no library owns, or an entry without its texts.
    /// </summary>
    public static List<string> Faults(string notices, string game, string top)
    {
        var faults = new List<string>();
        // Splitting gives the list first, then heading and body in turn: with two texts the parts
        // are list, heading, body, heading, body, and the loop visits 1 and 3.
        string[] parts = notices.Split(Rule);
        var bodies = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 1; i + 1 < parts.Length; i += 2)
        {
            // The key keeps its brackets, as in "[3]", because TextFaults looks up the same form
            // from the "Texts:" lines.
            if (TextNumber().Match(parts[i].Trim()) is { Success: true } heading)
                bodies[heading.Value] = parts[i + 1];
        }

        var titles = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var named = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        // The last line seen that does not start with a space. Component titles are written
        // unindented and their details indented, so at a detail line this is the title it belongs
        // to.
        string? current = null;
        foreach (string line in parts[0].Split('\n'))
        {
            // Only a title followed by a licence line counts as an entry, which keeps the
            // introduction's lines out of the set.
            if (line.StartsWith("  Licence: ", StringComparison.Ordinal) && current is not null)
                titles.Add(current);
            else if (line.StartsWith("  Files: ", StringComparison.Ordinal))
                named.UnionWith(line["  Files: ".Length..].Split(", "));
            else if (line.StartsWith("  Texts: ", StringComparison.Ordinal))
                faults.AddRange(TextFaults(line, bodies, current ?? ""));
            if (!line.StartsWith(' '))
                current = line;
        }

        List<DepsLibrary> libraries = DepsFile.Read(game);
        foreach (DepsLibrary library in libraries.Where(library => !library.IsOurs && !titles.Contains(library.Title)))
            faults.Add($"{library.Title} is shipped without an entry in {FileName}");
        // Our own libraries are included here, unlike in the check above, because their binaries
        // need an owner too though they need no notice.
        var owned = new HashSet<string>(libraries.SelectMany(library => library.Files), StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(path);
            string shown = Path.GetRelativePath(top, path).Replace('\\', '/');
            // Fonts are checked first, against the names in the notices; other binaries are
            // checked against the deps file. Both compare bare file names, so the folder a file
            // lies in plays no part. The program's launcher is excused by name.
            if (FontNames.IsFont(path) && !named.Contains(name))
                faults.Add($"the font {shown} is shipped without an entry in {FileName}");
            else if (IsBinary(path) && !owned.Contains(name) && Path.GetFileNameWithoutExtension(path) != Launcher)
                faults.Add($"{shown} is shipped, but no library it came with names it");
        }

        return faults;
    }

    private static IEnumerable<string> TextFaults(string line, Dictionary<string, string> bodies, string title)
    {
        if (line == "  Texts: none")
            yield return $"{title} has no licence text in {FileName}";
        // One line can refer to several texts, as in "[1] licence; [4] notices", and a number
        // without a body, or with a blank one, is reported separately.
        foreach (Match number in TextNumber().Matches(line))
        {
            if (!bodies.TryGetValue(number.Value, out string? body) || string.IsNullOrWhiteSpace(body))
                yield return $"text {number.Value} of {title} is missing from {FileName}";
        }
    }

    private static bool IsBinary(string path)
    {
        // A known extension settles it without opening the file. Others are judged by their first
        // bytes, which catches executables and libraries that have no such extension.
        if (Path.GetExtension(path) is ".dll" or ".so" or ".dylib" or ".exe")
            return true;
        Span<byte> magic = stackalloc byte[4];
        using FileStream file = File.OpenRead(path);
        // A file shorter than four bytes cannot match a signature, and an empty one ends here too.
        if (file.Read(magic) < 4)
            return false;
        return magic.SequenceEqual("\u007fELF"u8) || magic[..2].SequenceEqual("MZ"u8)
            || magic.SequenceEqual(new byte[] { 0xCF, 0xFA, 0xED, 0xFE }) || magic.SequenceEqual(
                new byte[] { 0xCA, 0xFE, 0xBA, 0xBE });
    }

    /// <summary>
    /// Returns the entry for a title, creating it on first use. The describe action runs only then,
    /// so a title met again in another archive does not get its texts a second time.
    /// </summary>
    private NoticeComponent Component(string title, Action<NoticeComponent> describe)
    {
        if (!m_Components.TryGetValue(title, out NoticeComponent? component))
        {
            component = m_Components[title] = new NoticeComponent(title);
            describe(component);
        }

        return component;
    }

    /// <summary>Fills an entry from the package's own description and the licence and notice files it carries.</summary>
    private void Describe(NoticeComponent component, DepsLibrary library)
    {
        // Without a path in the deps file, the folder is built as name/version in lower case, so
        // "Some.Lib" 1.2.0 gives some.lib/1.2.0.
        string folder = Path.Combine(packageFolder, library.Path ?? $"{library.Name}/{library.Version}".ToLowerInvariant());
        string nuspec = Directory.EnumerateFiles(folder, "*.nuspec").Single();
        // Elements are matched by local name because a nuspec has an XML namespace, which a plain
        // name would fail to match.
        XElement metadata = XDocument.Load(nuspec).Root!.Elements().Single(element => element.Name.LocalName == "metadata");
        // An element that is absent or holds only white space gives null, so the fallbacks below
        // treat both alike.
        string? Value(string name) => metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name)
            ?.Value.Trim() is { Length: > 0 } value ? value : null;
        XElement? licence = metadata.Elements().FirstOrDefault(element => element.Name.LocalName == "license");
        // With type "file" the element's value is a file name inside the package; otherwise it is
        // taken as a licence expression.
        bool isFile = licence?.Attribute("type")?.Value == "file";
        string? expression = isFile ? null : licence?.Value.Trim();

        component.Copyright = Value("copyright") ?? (Value("authors") is { } authors ? $"not stated; by {authors}" : null);
        component.Project = Value("projectUrl");
        // Sorted, so that if several files look like a licence, the same one is picked whatever
        // order the file system lists them in.
        string[] files = [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().Order()];
        string? licenceFile = isFile ? licence!.Value.Trim()
            : Array.Find(files, name => Regex.IsMatch(name, "^(LICEN[CS]E|COPYING)", RegexOptions.IgnoreCase));
        string? licenceText = licenceFile is null ? null : Read(folder, licenceFile);
        // A stated expression wins, then the wording of the licence file. A package with no
        // expression whose file has the MIT grant is listed as "MIT"; one with neither is "not
        // stated".
        component.Licence = expression ?? (licenceText is null ? "not stated"
            : licenceText.Contains("Permission is hereby granted, free of charge", StringComparison.Ordinal) ? "MIT"
            : $"as its {licenceFile} says");
        if (licenceText is not null)
            component.Texts.Add(new NoticeText($"licence, from the package's {licenceFile}", licenceText));
        else if (expression is not null && StandardText(expression) is { } standard)
            component.Texts.Add(new NoticeText($"{expression}, the licence that the package names", standard));
        // Hyphens are dropped before comparing, so THIRD-PARTY-NOTICES.TXT and
        // ThirdPartyNotices.txt both match.
        foreach (string notice in files.Where(name =>
            name.Replace("-", "", StringComparison.Ordinal).StartsWith("ThirdPartyNotices", StringComparison.OrdinalIgnoreCase)))
            component.Texts.Add(new NoticeText($"notices of the code it includes, from the package's {notice}",
                Read(folder, notice)));
    }

    /// <summary>The SDL library that the bindings' package carries is its own project, under its own licence.</summary>
    private void AddSdl(string archive, string game, DepsLibrary bindings)
    {
        // Exactly one native file must remain once the managed -CS.dll is set aside; Single throws
        // on none or several.
        string native = bindings.Files.Single(file => file.Contains("SDL3", StringComparison.Ordinal)
            && !file.EndsWith("-CS.dll", StringComparison.Ordinal));
        // Latin-1 turns each byte into one character without loss, so a regular expression can
        // search the binary. A match on "SDL-3.1.2" gives the version "3.1.2".
        string binary = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(game, native)));
        string version = SdlVersion().Match(binary) is { Success: true } found ? found.Groups[1].Value
            : throw new InvalidDataException($"{native} does not say which SDL it is.");
        NoticeComponent sdl = Component($"SDL {version}", component =>
        {
            component.Licence = "Zlib";
            component.Copyright = "Sam Lantinga and the SDL contributors";
            component.Project = "https://libsdl.org/";
            // Zlib.txt has to be present among the standard texts, as the result is taken to be
            // non-null.
            component.Texts.Add(new NoticeText("Zlib, SDL's licence", StandardText("Zlib")!));
        });
        sdl.Files.Add(native);
        sdl.Archives.Add(archive);
    }

    /// <summary>A font's entry, with the licence that lies beside it in its folder.</summary>
    private static void DescribeFont(NoticeComponent component, string font, FontNames names)
    {
        component.Copyright = names.Copyright;
        string folder = Path.GetDirectoryName(font)!;
        // Only the font's own folder is searched, not its parents, and the first matching name in
        // sorted order is used.
        string? licence = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().Order()
            .FirstOrDefault(name => Regex.IsMatch(name, "^(OFL|LICEN[CS]E|COPYING|COPYRIGHT)", RegexOptions.IgnoreCase));
        if (licence is null)
        {
            component.Licence = "not found: no licence file lies beside the font";
            return;
        }

        string text = Read(folder, licence);
        // The wording decides the name. An OFL text that also says "Version 1.1" becomes OFL-1.1,
        // and an unrecognised text is listed by its file name.
        component.Licence = text.Contains("SIL Open Font License", StringComparison.OrdinalIgnoreCase)
            ? text.Contains("Version 1.1", StringComparison.Ordinal) ? "OFL-1.1" : "SIL Open Font License"
            : text.Contains("Apache License", StringComparison.Ordinal) ? "Apache-2.0" : $"as its {licence} says";
        component.Texts.Add(new NoticeText($"licence, from the fonts' {licence}", text));
    }

    /// <summary>The standard text of a licence named by its one identifier, kept beside the packaging.</summary>
    private string? StandardText(string identifier)
    {
        string path = Path.Combine(standardTexts, $"{identifier}.txt");
        // The pattern admits a single identifier only. A compound such as "MIT OR Apache-2.0" has
        // spaces and gives null, as does an identifier with no file.
        return Regex.IsMatch(identifier, "^[A-Za-z0-9.-]+$") && File.Exists(path) ? Read(standardTexts, path) : null;
    }

    /// <summary>A text with its line ends made one kind, so that the same text read from two packages is one.</summary>
    private static string Read(string folder, string name)
    {
        // Blank lines at both ends go and one line end is put back, so "\nA\r\n\r\n" becomes
        // "A\n". Write needs this, as it compares bodies exactly.
        string text = File.ReadAllText(Path.Combine(folder, name)).Replace("\r\n", "\n", StringComparison.Ordinal)
            .TrimStart('\uFEFF').Trim('\n');
        return text + "\n";
    }

    [GeneratedRegex(@"\[\d+\]")]
    private static partial Regex TextNumber();

    [GeneratedRegex(@"SDL-(\d+\.\d+\.\d+)")]
    private static partial Regex SdlVersion();
}
