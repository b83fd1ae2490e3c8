namespace Brindle.Tools.Package;

public enum PackageSystem
{
    Linux,
    Windows,
    Mac,
}

/// <summary>One archive that a player downloads: a system, and the processor it runs on.</summary>
internal sealed record PackageTarget(string RuntimeIdentifier, PackageSystem System, MacArchitecture Architecture)
{
    public static readonly PackageTarget[] All =
    [
        new("linux-x64", PackageSystem.Linux, default),
        new("win-x64", PackageSystem.Windows, default),
        new("osx-arm64", PackageSystem.Mac, MacArchitecture.Arm64),
        new("osx-x64", PackageSystem.Mac, MacArchitecture.X64),
    ];

    public string ArchiveName(string version) =>
        $"{FolderName(version)}{(System == PackageSystem.Linux ? ".tar.gz" : ".zip")}";

    /// <summary>The one entry at the top of the archive: a bundle on macOS, a folder elsewhere.</summary>
    public string TopName(string version) => System == PackageSystem.Mac ? "Brindle.app" : FolderName(version);

    /// <summary>The folder beside Brindle.exe that holds all it starts from.</summary>
    public const string WindowsLibraries = "lib";

    /// <summary>Where the program's libraries and deps file lie below the top entry.</summary>
    public string GamePath => System switch
    {
        PackageSystem.Mac => "Contents/MacOS",
        PackageSystem.Windows => WindowsLibraries,
        _ => "",
    };

    /// <summary>Where the notices lie below the top entry: beside the program, or with a bundle's resources.</summary>
    public string NoticesPath =>
        System == PackageSystem.Mac ? $"Contents/Resources/{ThirdPartyNotices.FileName}" : ThirdPartyNotices.FileName;

    private string FolderName(string version) => $"Brindle-{version}-{RuntimeIdentifier}";
}
