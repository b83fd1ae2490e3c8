/*
 * Runs the whole packaging from an emptied output folder: icons, staged games, notices, archives
 * and their checksums, in that order, as each step uses what came before. With "--check", a
 * PackageCheck then tries each archive, and the exit code is 0 only if all of them and their sums
 * pass.
 */
namespace Brindle.Tools.Package;

/// <summary>Builds the players' archives, one for each system, and with "--check" tries each of them.</summary>
internal static class PackageCommand
{
    public static int Run(Arguments arguments)
    {
        if (OperatingSystem.IsWindows())
            throw new UsageException("The archives are made on Linux or macOS, which keep the programs' modes.");
        bool check = arguments.TakeFlag("--check");
        arguments.TakeRest();
        var builder = new PackageBuilder(PackageBuilder.FindRoot());
        if (Directory.Exists(builder.Output))
            Directory.Delete(builder.Output, recursive: true);
        builder.MakeIcons();
        // Every game is staged before any is packed, because the one notices text is made from all
        // of them and goes into each archive.
        StagedGame[] staged = [.. PackageTarget.All.Select(builder.Stage)];
        string notices = builder.Notices(staged);
        string kept = Path.Combine(builder.Root, ThirdPartyNotices.FileName);
        if (!File.Exists(kept) || File.ReadAllText(kept) != notices)
        {
            File.WriteAllText(kept, notices);
            Console.WriteLine($"{ThirdPartyNotices.FileName} now says what the archives ship: commit it");
        }

        foreach (StagedGame game in staged)
        {
            string archive = builder.Pack(game, notices);
            string size = Megabytes(new FileInfo(archive).Length);
            Console.WriteLine($"{Path.GetRelativePath(builder.Root, archive)}: {size}");
        }

        // Written once the last archive is in place, so that the sums can cover them all.
        Checksums.Write(builder.Output);
        if (!check)
            return 0;
        var checker = new PackageCheck(builder);
        // Count calls Check for each target in turn, so one failure does not keep the rest from
        // being tried.
        int passed = PackageTarget.All.Count(checker.Check);
        string[] sums = [.. Checksums.Faults(builder.Output)];
        Console.WriteLine(sums.Length == 0
            ? $"{Checksums.FileName}: every archive matches its sum"
            : $"{Checksums.FileName} FAILED: {string.Join("; ", sums)}");
        Console.WriteLine($"{passed} of {PackageTarget.All.Length} packages checked");
        return passed == PackageTarget.All.Length && sums.Length == 0 ? 0 : 1;
    }

    private static string Megabytes(long bytes) => $"{bytes / 1e6:0.0} MB";
}
