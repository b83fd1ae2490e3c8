/*
 * Holds the Info.plist values of the macOS bundle and the check on them. Properties fills them in
 * from the game's version and the newest system that a binary needs, cut to two parts, as in 11.0;
 * Faults tests such a set and yields one sentence for each problem, only as the caller enumerates
 * it.
 */
namespace Brindle.Tools.Package;

/// <summary>What macOS reads about the game's bundle from its Info.plist.</summary>
internal static class MacBundle
{
    /// <summary>
    /// The bundle's seal is made with this same value, so plist and signature agree.
    /// </summary>
    public const string Identifier = "game.brindle.desktop";

    /// <summary>
    /// Must match the program's file name in Contents/MacOS.
    /// </summary>
    public const string Executable = "Brindle";

    private static readonly string[] s_Required =
    [
        "CFBundleIdentifier", "CFBundleName", "CFBundleExecutable", "CFBundleIconFile", "CFBundleShortVersionString",
        "CFBundleVersion", "CFBundlePackageType", "LSMinimumSystemVersion",
    ];

    /// <param name="oldestSystem">The newest macOS that any binary in the bundle needs.</param>
    public static OrderedDictionary<string, object> Properties(string version, Version oldestSystem) => new()
    {
        ["CFBundleDevelopmentRegion"] = "en",
        ["CFBundleDisplayName"] = "Brindle",
        ["CFBundleExecutable"] = Executable,
        ["CFBundleIconFile"] = "Brindle.icns",
        ["CFBundleIdentifier"] = Identifier,
        ["CFBundleInfoDictionaryVersion"] = "6.0",
        ["CFBundleName"] = "Brindle",
        ["CFBundlePackageType"] = "APPL",
        ["CFBundleShortVersionString"] = version,
        ["CFBundleVersion"] = version,
        ["LSApplicationCategoryType"] = "public.app-category.strategy-games",
        ["LSMinimumSystemVersion"] = oldestSystem.ToString(2),
        ["NSHighResolutionCapable"] = true,
    };

    /// <summary>What is missing or wrong in a bundle's properties for macOS to open it as the game.</summary>
    public static IEnumerable<string> Faults(IReadOnlyDictionary<string, object> properties)
    {
        foreach (string key in s_Required)
        {
            // A missing key, an empty string and a value that is no string all count as lacking.
            if (properties.GetValueOrDefault(key) is not string { Length: > 0 })
                yield return $"Info.plist lacks {key}";
        }

        // An absent type was already reported by the loop above.
        if (properties.GetValueOrDefault("CFBundlePackageType") is string type && type != "APPL")
            yield return $"Info.plist calls the bundle \"{type}\", not an application";
        // Only a boolean true passes, not the text "true".
        if (properties.GetValueOrDefault("NSHighResolutionCapable") is not true)
            yield return "Info.plist does not ask for high-density drawing";
    }
}
