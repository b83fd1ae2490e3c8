namespace Brindle.Testing;

/// <summary>The read-only data directory that ships with the game, whichever host ran last.</summary>
/// <remarks>Some tests point their host at a folder of their own, which is gone once they end.</remarks>
public static class ShippedAssets
{
    public static string Directory { get; } = new HostSettings().AssetDirectory;
}
