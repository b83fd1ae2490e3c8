/*
 * Checks a packed archive and prints one line with the outcome. Check first looks at the names in
 * the archive and at its notices, then hands over to CheckLinux, CheckWindows or CheckBundle by
 * the target's system. All of them work below one scratch folder and add what they find wrong to
 * one shared list, while the text they return is shown only if that list stays empty. The Linux
 * and Windows packages are started through a LaunchTrial, the latter under Wine; a Mac bundle is
 * only read, never started.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.Versioning;
using Brindle.Desktop;

namespace Brindle.Tools.Package;

/// <summary>Unpacks each archive as a player would, and starts it where this machine can.</summary>
[UnsupportedOSPlatform("windows")]
internal sealed class PackageCheck(PackageBuilder builder)
{
    private const string Wine = "/usr/lib/wine/wine64";
    private const string WineServer = "/usr/lib/wine/wineserver";

    /// <summary>Files that belong to building or debugging the game, never to playing it.</summary>
    private static readonly string[] s_DeveloperFiles = [".pdb", ".xml", ".dbg", ".dwarf", "createdump"];

    /// <summary>All that a Windows player sees on opening what they unpacked.</summary>
    private static readonly string[] s_WindowsTop = ["Brindle.exe", ThirdPartyNotices.FileName, PackageTarget.WindowsLibraries];

    /// <summary>
    /// Lies outside the scratch folder, so the screenshots outlive the check.
    /// </summary>
    private readonly string m_Shots = Path.Combine(builder.Root, "artifacts", "packaging", "check");

    /// <summary>Tries one archive and says what it saw; true when nothing was wrong.</summary>
    public bool Check(PackageTarget target)
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("brindle-check-");
        var faults = new List<string>();
        string seen;
        try
        {
            string archive = builder.ArchivePath(target);
            faults.AddRange(DeveloperFiles(archive));
            // The notices are read from an unpacking of their own in "contents", so the system's
            // check below starts from a fresh one directly in the scratch folder.
            faults.AddRange(NoticeFaults(target, archive, Path.Combine(scratch.FullName, "contents")));
            seen = target.System switch
            {
                PackageSystem.Linux => CheckLinux(target, archive, scratch.FullName, faults),
                PackageSystem.Windows => CheckWindows(target, archive, scratch.FullName, faults),
                _ => CheckBundle(target, archive, scratch.FullName, faults),
            };
        }
        catch (Exception error) when (error is IOException or InvalidDataException or InvalidOperationException)
        {
            // Faults added before the exception stay in the list and are printed with its message.
            // Exceptions of other kinds pass on to the caller, after the scratch folder is
            // deleted.
            seen = "";
            faults.Add(error.Message);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }

        // No picture is taken of a Mac bundle, and a trial may end without one, so the path is
        // printed only if a file is there.
        string shot = Screenshot(target);
        string picture = File.Exists(shot) ? $" (screenshot {Path.GetRelativePath(builder.Root, shot)})" : "";
        Console.WriteLine(faults.Count == 0
            ? $"{target.RuntimeIdentifier}: {seen}{picture}"
            : $"{target.RuntimeIdentifier} FAILED: {string.Join("; ", faults)}{picture}");
        return faults.Count == 0;
    }

    private string Screenshot(PackageTarget target) => Path.Combine(m_Shots, $"{target.RuntimeIdentifier}.png");

    private static IEnumerable<string> DeveloperFiles(string archive)
    {
        bool isZip = archive.EndsWith(".zip", StringComparison.Ordinal);
        // Endings are compared without regard to case, so both "lib/Brindle.PDB" and a bare
        // "lib/createdump" are reported. Only the names are read here; nothing is unpacked.
        return (isZip ? ZipNames(archive) : TarNames(archive))
            .Where(name => s_DeveloperFiles.Any(ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase)))
            .Select(name => $"{name} is of no use to a player");
    }

    /// <summary>Whether the archive carries the repository's notices, and they cover all that it ships.</summary>
    private List<string> NoticeFaults(PackageTarget target, string archive, string into)
    {
        // Returning early for missing notices leaves this unpacking in place; it goes when Check
        // deletes the scratch folder.
        string top = Unpack(target, archive, into);
        string path = Path.Combine(top, target.NoticesPath);
        if (!File.Exists(path))
            return [$"{target.NoticesPath} is missing"];
        string notices = File.ReadAllText(path);
        List<string> faults = ThirdPartyNotices.Faults(notices, Path.Combine(top, target.GamePath), top);
        string kept = Path.Combine(builder.Root, ThirdPartyNotices.FileName);
        // The two texts must be equal to the character, so notices edited in the repository after
        // packing make the check fail.
        if (!File.Exists(kept) || File.ReadAllText(kept) != notices)
            faults.Add($"{ThirdPartyNotices.FileName} in the repository is not the one the archive carries");
        Directory.Delete(into, recursive: true);
        return faults;
    }

    /// <summary>Unpacks an archive as its players' systems do, and returns the folder they then open.</summary>
    private string Unpack(PackageTarget target, string archive, string into)
    {
        // The top folder is worked out, not looked up: for version 1.2.0 it is
        // "Brindle-1.2.0-linux-x64", or "Brindle.app" on macOS. An archive laid out under another
        // name therefore fails when its files are looked for.
        string top = Path.Combine(into, target.TopName(builder.Version));
        // Windows' "Extract all" unpacks into a new folder named after the zip.
        Directory.CreateDirectory(target.System == PackageSystem.Windows ? top : into);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, target.System == PackageSystem.Windows ? top : into);
            return top;
        }

        using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        // Needs the folder made above, and throws an IOException if an entry would overwrite a
        // file, which Check reports as a fault. Extraction on Unix also restores the file modes
        // that CheckLinux tests.
        TarFile.ExtractToDirectory(gzip, into, overwriteFiles: false);
        return top;
    }

    private static List<string> ZipNames(string archive)
    {
        using ZipArchive zip = ZipFile.OpenRead(archive);
        return [.. zip.Entries.Select(entry => entry.FullName)];
    }

    private static List<string> TarNames(string archive)
    {
        using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var names = new List<string>();
        // A gzip stream can only be read forwards, so the names are gathered in one pass that ends
        // when GetNextEntry returns null.
        while (tar.GetNextEntry() is { } entry)
            names.Add(entry.Name);
        return names;
    }

    private string CheckLinux(PackageTarget target, string archive, string scratch, List<string> faults)
    {
        string top = Unpack(target, archive, scratch);
        string program = Path.Combine(top, "Brindle");
        // A missing program makes this call throw a FileNotFoundException, which ends the check
        // with that message as its fault.
        if ((File.GetUnixFileMode(program) & UnixFileMode.UserExecute) == 0)
            faults.Add("Brindle is not executable");
        if (!File.Exists(Path.Combine(top, $"{PackageBuilder.IconName}.png")))
            faults.Add("the icon is missing");
        faults.AddRange(LauncherFaults(top, Path.Combine(scratch, "home")));

        // The game is told to keep its data here, which is why the trial can look for its log
        // below this folder and the tester's own data is left alone.
        string data = Path.Combine(scratch, "data");
        var start = new ProcessStartInfo(program) { WorkingDirectory = top };
        start.Environment["XDG_DATA_HOME"] = data;
        // Keeps the game off the desktop's Wayland session, so that it has to use an X screen.
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var screen = new XServer(LaunchTrial.ScreenSize);
        var trial = new LaunchTrial(screen, Screenshot(target));
        return trial.Run(start, Path.Combine(data, "Brindle", LogFile.FileName), Interrupt, faults);

        // SIGTERM asks the game to end and lets it shut down by itself, where Process.Kill would
        // send SIGKILL and give it no chance to.
        static void Interrupt(Process game) => Run("kill", ["-TERM", $"{game.Id}"], out _);
    }

    /// <summary>Installs the launcher for a player of its own, checks what it wrote, and takes it out again.</summary>
    private static List<string> LauncherFaults(string top, string home)
    {
        var faults = new List<string>();
        // This is where the XDG rules put user data when XDG_DATA_HOME is not set, so the paths
        // expected here hold only because Installer removes that variable.
        string data = Path.Combine(home, ".local", "share");
        string entry = Path.Combine(data, "applications", "brindle.desktop");
        string icon = Path.Combine(data, "icons", "hicolor", "512x512", "apps", $"{PackageBuilder.IconName}.png");
        ProcessStartInfo Installer(params string[] words)
        {
            var start = new ProcessStartInfo(Path.Combine(top, PackageBuilder.LauncherInstaller), words);
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_DATA_HOME");
            return start;
        }

        // Everything below examines what the installer wrote, so its failure ends the launcher's
        // checks at once.
        if (Run(Installer(), out _) is { } installFault)
            return [$"the launcher's installer failed: {installFault}"];
        if (Run("desktop-file-validate", [entry], out _) is { } entryFault)
            faults.Add($"the installed launcher: {entryFault}");
        // A missing entry counts as an empty one, so the checks below report it instead of
        // throwing.
        string[] lines = File.Exists(entry) ? File.ReadAllLines(entry) : [];
        // A whole line has to match, quotes included, such as
        // Exec="/tmp/brindle-check-x/Brindle-1.2.0-linux-x64/Brindle". A bare program name would
        // not pass.
        if (!lines.Contains($"Exec=\"{Path.Combine(top, "Brindle")}\""))
            faults.Add("the installed launcher does not start the unpacked Brindle by its whole path");
        if (!lines.Contains($"Icon={icon}") || !File.Exists(icon))
            faults.Add("the installed launcher's icon is missing");
        // Leftovers are looked for only if the removal itself succeeded, so one failure is not
        // reported twice.
        if (Run(Installer("--remove"), out _) is { } removeFault)
            faults.Add($"removing the launcher failed: {removeFault}");
        else if (File.Exists(entry) || File.Exists(icon))
            faults.Add("removing the launcher left it behind");
        return faults;
    }

    private string CheckWindows(PackageTarget target, string archive, string scratch, List<string> faults)
    {
        string top = Unpack(target, archive, scratch);
        faults.AddRange(PortableExecutable.Faults(Path.Combine(top, "Brindle.exe"), builder.Version));
        foreach (string native in (string[])["SDL3.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll"])
        {
            if (!PortableExecutable.IsX64(Path.Combine(top, target.GamePath, native)))
                faults.Add($"{native} is missing or not for x64");
        }

        // Sorted so that messages do not depend on the order in which the file system lists
        // entries.
        string[] atTop = [.. Directory.EnumerateFileSystemEntries(top).Select(Path.GetFileName).OfType<string>().Order()];
        // A single entry means that the zip has its own folder inside the one "Extract all" makes.
        // Otherwise only a surplus is reported: with the three expected entries and a
        // "readme.txt", the message counts 4 and names just that file.
        if (atTop.Length == 1)
            faults.Add($"Extract all puts the game in a folder inside its own: {atTop[0]}");
        else if (atTop.Length > s_WindowsTop.Length)
            faults.Add($"Brindle.exe lies among {atTop.Length} entries: {string.Join(", ", atTop.Except(s_WindowsTop))}");

        // Comes after the checks that need no Wine, so their faults are already in the list when
        // this ends the check.
        if (!File.Exists(Wine))
            throw new InvalidOperationException("Wine is not installed.");
        // A prefix inside the scratch folder leaves the tester's own Wine settings untouched and
        // is deleted with the rest.
        string prefix = Path.Combine(scratch, "wine");
        using var screen = new XServer(LaunchTrial.ScreenSize);

        // Made first, with its own .NET and browser turned off, so that Wine asks for neither.
        ProcessStartInfo boot = WineStart(prefix, screen, "wineboot", "--init");
        boot.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        Run(boot, out _);
        // With "-w" this waits until the prefix's Wine server has ended, so setup has finished
        // writing before the game starts.
        Run(WineServerStart(prefix, "-w"), out _);

        ProcessStartInfo start = WineStart(prefix, screen, "Brindle.exe");
        start.WorkingDirectory = top;
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        var trial = new LaunchTrial(screen, Screenshot(target));
        // Wine names the Windows user after the Unix one, so the game's local application data
        // ends up below this folder of the prefix.
        string logFile = Path.Combine(prefix, "drive_c", "users", Environment.UserName, "AppData", "Local", "Brindle",
            LogFile.FileName);
        // "-k" ends the Wine server of this prefix and with it the programs running there, so the
        // Process that the trial passes in is not needed.
        return trial.Run(start, logFile, game => Run(WineServerStart(prefix, "-k"), out _), faults) + " under Wine";
    }

    private static ProcessStartInfo WineStart(string prefix, XServer screen, params string[] words)
    {
        var start = new ProcessStartInfo(Wine, words);
        start.Environment["WINEPREFIX"] = prefix;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    /// <summary>
    /// Each prefix has its own Wine server, so this must be given the same prefix as WineStart to
    /// reach the right one.
    /// </summary>
    private static ProcessStartInfo WineServerStart(string prefix, string word)
    {
        var start = new ProcessStartInfo(WineServer, [word]);
        start.Environment["WINEPREFIX"] = prefix;
        return start;
    }

    private string CheckBundle(PackageTarget target, string archive, string scratch, List<string> faults)
    {
        using ZipArchive zip = ZipFile.OpenRead(archive);
        ZipArchiveEntry? Entry(string name) => zip.GetEntry($"Brindle.app/Contents/{name}");
        byte[] Bytes(ZipArchiveEntry entry)
        {
            // An entry's stream unpacks as it is read and cannot seek, so it is copied whole into
            // memory first.
            using var bytes = new MemoryStream();
            using (Stream from = entry.Open())
                from.CopyTo(bytes);
            return bytes.ToArray();
        }

        ZipArchiveEntry plist = Entry("Info.plist") ?? throw new InvalidDataException("Info.plist is missing.");
        Dictionary<string, object> properties = PropertyList.Read(System.Text.Encoding.UTF8.GetString(Bytes(plist)));
        faults.AddRange(MacBundle.Faults(properties));
        // A key that is absent, or whose value is not text, becomes an empty name, and the lookups
        // below go on with that.
        string executable = properties.GetValueOrDefault("CFBundleExecutable") as string ?? "";
        string icon = properties.GetValueOrDefault("CFBundleIconFile") as string ?? "";
        // The file must also begin with the four bytes "icns", so another kind of picture renamed
        // to fit is reported.
        if (Entry($"Resources/{icon}") is not { } iconEntry || !Bytes(iconEntry).AsSpan().StartsWith("icns"u8))
            faults.Add($"Resources/{icon} is no icon file");
        // The remaining checks need this entry. The empty text returned is never shown, because
        // the fault just added makes Check print the failure instead.
        if (Entry($"MacOS/{executable}") is not { } program)
        {
            faults.Add($"MacOS/{executable} is missing");
            return "";
        }

        // The mode comes from the zip entry itself; an entry that records none counts as not
        // executable.
        if (Archives.ModeOf(program) is not { } mode || (mode & UnixFileMode.UserExecute) == 0)
            faults.Add($"MacOS/{executable} is not executable");
        foreach (string name in PackageBuilder.MacNatives.Append(executable))
        {
            byte[] binary = Entry($"MacOS/{name}") is { } entry ? Bytes(entry) : [];
            // Exactly one architecture is accepted, so a universal binary for both Arm64 and X64
            // fails even though it contains the target's. A missing file is passed on as an empty
            // array.
            if (MachO.Architectures(binary) is not [var architecture] || architecture != target.Architecture)
                faults.Add($"{name} is not a {target.Architecture} binary");
        }

        // The seal and the asset folders are checked on unpacked files, as a player would have
        // them, not on zip entries.
        string bundle = Unpack(target, archive, scratch);
        if (Directory.Exists(Path.Combine(bundle, "Contents", "MacOS", "assets"))
            || !Directory.Exists(Path.Combine(bundle, "Contents", "Resources", "assets")))
            faults.Add("the assets are not among the bundle's resources");
        List<string> seal = BundleSeal.Faults(bundle, MacBundle.Identifier, executable);
        // One mistake in sealing can affect many files, so only the first five faults are kept to
        // leave the line readable.
        faults.AddRange(seal.Take(5));
        int sealedFiles = Directory.EnumerateFiles(bundle, "*", SearchOption.AllDirectories).Count();
        string natives = string.Join(", ", PackageBuilder.MacNatives);
        // This claims that everything matched, which holds because Check prints it only when no
        // fault was found.
        return $"Info.plist holds {properties.Count} well-formed keys; {natives} and {executable} are " +
            $"{target.Architecture} Mach-O; the seal's hashes of all {sealedFiles} files and each binary's pages, " +
            $"worked out again, match";
    }

    /// <summary>Runs a program to its end; returns what it printed when it failed, or null when it did not.</summary>
    private static string? Run(string program, string[] words, out string printed) =>
        Run(new ProcessStartInfo(program, words), out printed);

    private static string? Run(ProcessStartInfo start, out string printed)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using Process process = Process.Start(start)!;
        // Errors are read in the background while the output is drained. Reading one after the
        // other could hang: the program would block on a full error pipe while this waits for its
        // output to end.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string all = (printed + errors.Result).Trim();
        // Only the exit code decides. A program that fails without printing anything still gives a
        // text, such as "kill failed", so that callers never take its failure for success.
        return process.ExitCode == 0 ? null : all.Length > 0 ? all : $"{start.FileName} failed";
    }
}
