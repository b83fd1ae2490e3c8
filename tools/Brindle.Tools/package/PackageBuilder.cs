using System.Diagnostics;
using System.Runtime.Versioning;
using System.Xml.Linq;

namespace Brindle.Tools.Package;

/// <summary>Publishes the game for each system and lays it out as that system's players expect.</summary>
[UnsupportedOSPlatform("windows")]
internal sealed class PackageBuilder
{
    public const string IconName = "brindle";

    /// <summary>Adds the game to a Linux player's menu, and with "--remove" takes it out.</summary>
    public const string LauncherInstaller = "install-launcher.sh";

    /// <summary>The natives without which the game cannot start, by their names on macOS.</summary>
    public static readonly string[] MacNatives = ["libSDL3.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib"];

    private const int LinuxIconSize = 512;

    public PackageBuilder(string root)
    {
        Root = root;
        Version = XDocument.Load(Path.Combine(root, "Directory.Build.props")).Descendants("Version").Single().Value;
        Work = Path.Combine(root, "artifacts", "packaging");
        Output = Path.Combine(root, "artifacts", "packages");
    }

    public string Root { get; }

    /// <summary>The game's version, from the build's properties.</summary>
    public string Version { get; }

    /// <summary>Where the archives go.</summary>
    public string Output { get; }

    private string Work { get; }

    private string Icons => Path.Combine(Work, "icons");

    /// <summary>The repository: the folder above this tool's output that holds the solution.</summary>
    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Brindle.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("This tool only runs from the game's own artifacts.");
    }

    public string ArchivePath(PackageTarget target) => Path.Combine(Output, target.ArchiveName(Version));

    /// <summary>Draws the icons that every archive takes its own from.</summary>
    public void MakeIcons()
    {
        string emblem = Path.Combine(Root, "assets", "pictures", "menu", "emblem.svg");
        Directory.CreateDirectory(Icons);
        var drawn = new Dictionary<int, byte[]>();
        byte[] Drawn(int size) =>
            drawn.TryGetValue(size, out byte[]? png) ? png : drawn[size] = IconImages.Png(emblem, size);

        File.WriteAllBytes(Path.Combine(Icons, $"{IconName}.png"), Drawn(LinuxIconSize));
        byte[] ico = IconImages.Ico([.. IconImages.WindowsSizes.Select(size => (size, Drawn(size)))]);
        File.WriteAllBytes(Path.Combine(Icons, "Brindle.ico"), ico);
        byte[] icns = IconImages.Icns([.. IconImages.MacTypes.Select(type => (type.Type, Drawn(type.Size)))]);
        File.WriteAllBytes(Path.Combine(Icons, "Brindle.icns"), icns);
    }

    /// <summary>Publishes one archive's game and lays it out as its system expects, ready to pack.</summary>
    public StagedGame Stage(PackageTarget target)
    {
        string work = Path.Combine(Work, target.RuntimeIdentifier);
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
        string published = Path.Combine(work, "publish");
        Publish(target, published);

        string top = Path.Combine(work, "stage", target.TopName(Version));
        switch (target.System)
        {
            case PackageSystem.Linux:
                LayOutLinux(published, top);
                break;
            case PackageSystem.Windows:
                LayOutWindows(published, top);
                break;
            case PackageSystem.Mac:
                LayOutBundle(published, top, target.Architecture);
                break;
        }

        return new StagedGame(target, top);
    }

    /// <summary>The notices of what all the staged archives ship from others.</summary>
    public string Notices(IReadOnlyCollection<StagedGame> staged)
    {
        var notices = new ThirdPartyNotices(PackageFolder(), Path.Combine(Root, "packaging", "licences"));
        foreach (StagedGame game in staged)
            notices.Add(game.Target.RuntimeIdentifier, game.Game, game.Top);
        return notices.Write(Version, [.. staged.Select(game => game.Target.RuntimeIdentifier)]);
    }

    /// <summary>Packs a staged game, with the notices in it, and returns the archive's path.</summary>
    public string Pack(StagedGame staged, string notices)
    {
        File.WriteAllText(Path.Combine(staged.Top, staged.Target.NoticesPath), notices);
        if (staged.Target.System == PackageSystem.Mac)
            BundleSeal.Seal(staged.Top, MacBundle.Identifier, MacBundle.Executable);
        Directory.CreateDirectory(Output);
        string archive = ArchivePath(staged.Target);
        File.Delete(archive);
        if (staged.Target.System == PackageSystem.Linux)
            Archives.TarGz(staged.Top, archive);
        else
            Archives.Zip(staged.Top, archive, withTop: staged.Target.System != PackageSystem.Windows);
        return archive;
    }

    /// <summary>Where restore put the packages that the game was built from.</summary>
    private string PackageFolder()
    {
        string assets = Path.Combine(Root, "artifacts", "obj", "Brindle.Desktop", "project.assets.json");
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(assets));
        return document.RootElement.GetProperty("packageFolders").EnumerateObject().First().Name;
    }

    private void Publish(PackageTarget target, string folder)
    {
        string project = Path.Combine(Root, "src", "Brindle.Desktop", "Brindle.Desktop.csproj");
        string[] words =
        [
            "publish", project, "-c", "Release", "-r", target.RuntimeIdentifier, "--self-contained",
            "-p:PublishReadyToRun=true", $"-p:WindowsIcon={Path.Combine(Icons, "Brindle.ico")}", "-o", folder,
            "--nologo", "-v", "q",
        ];
        using Process dotnet = Process.Start("dotnet", words);
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new InvalidOperationException($"Publishing for {target.RuntimeIdentifier} failed.");
    }

    private void LayOutLinux(string published, string top)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(top)!);
        Directory.Move(published, top);
        string installer = Path.Combine(top, LauncherInstaller);
        File.Copy(Path.Combine(Root, "packaging", "linux", LauncherInstaller), installer);
        File.SetUnixFileMode(installer, File.GetUnixFileMode(Path.Combine(top, "Brindle")));
        File.Copy(Path.Combine(Icons, $"{IconName}.png"), Path.Combine(top, $"{IconName}.png"));
    }

    /// <summary>
    /// Only the program lies at the top, where a player looks for it, and all it starts from lies in one folder
    /// beside it: the program is told to look for its libraries there.
    /// </summary>
    private static void LayOutWindows(string published, string top)
    {
        string game = Path.Combine(top, PackageTarget.WindowsLibraries);
        Directory.CreateDirectory(top);
        Directory.Move(published, game);
        string program = Path.Combine(top, "Brindle.exe");
        File.Move(Path.Combine(game, "Brindle.exe"), program);
        byte[] bytes = File.ReadAllBytes(program);
        PortableExecutable.PointAt(bytes, $"{PackageTarget.WindowsLibraries}\\Brindle.dll");
        PortableExecutable.NameAsProgram(bytes);
        File.WriteAllBytes(program, bytes);
    }

    private void LayOutBundle(string published, string bundle, MacArchitecture architecture)
    {
        string contents = Path.Combine(bundle, "Contents");
        string program = Path.Combine(contents, "MacOS");
        Directory.CreateDirectory(contents);
        Directory.Move(published, program);

        // The natives come for both processors in one file; each bundle needs only its own half.
        foreach (string native in Directory.EnumerateFiles(program, "*.dylib"))
        {
            UnixFileMode mode = File.GetUnixFileMode(native);
            File.WriteAllBytes(native, MachO.Thin(File.ReadAllBytes(native), architecture));
            File.SetUnixFileMode(native, mode);
        }

        // Signing expects only code beside the program; the game finds its assets among the bundle's resources.
        string resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        Directory.Move(Path.Combine(program, "assets"), Path.Combine(resources, "assets"));
        File.Copy(Path.Combine(Icons, "Brindle.icns"), Path.Combine(resources, "Brindle.icns"));
        Version oldest = Directory.EnumerateFiles(program)
            .Select(path => MachO.MinimumSystem(File.ReadAllBytes(path)))
            .OfType<Version>()
            .Max() ?? throw new InvalidDataException("No binary in the bundle names the system it needs.");
        string properties = PropertyList.Write(MacBundle.Properties(Version, oldest));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), properties);
    }
}

/// <summary>A game laid out for one archive, before it is packed.</summary>
/// <param name="Top">The archive's one top entry.</param>
internal sealed record StagedGame(PackageTarget Target, string Top)
{
    /// <summary>The folder that holds the program and its deps file.</summary>
    public string Game => Path.Combine(Top, Target.GamePath);
}
