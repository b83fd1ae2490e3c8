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
        foreach (PackageTarget target in PackageTarget.All)
        {
            string archive = builder.Build(target);
            string size = Megabytes(new FileInfo(archive).Length);
            Console.WriteLine($"{Path.GetRelativePath(builder.Root, archive)}: {size}");
        }

        if (!check)
            return 0;
        var checker = new PackageCheck(builder);
        int passed = PackageTarget.All.Count(checker.Check);
        Console.WriteLine($"{passed} of {PackageTarget.All.Length} packages checked");
        return passed == PackageTarget.All.Length ? 0 : 1;
    }

    private static string Megabytes(long bytes) => $"{bytes / 1e6:0.0} MB";
}
