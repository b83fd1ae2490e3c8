namespace Brindle.Data;

/// <summary>
/// Names the game's own types in its files. Each name is written out rather than taken from the type, since players'
/// files hold them: renaming a type in the code must never change a file.
/// </summary>
internal static class SaveTypes
{
    private const string Library = "Brindle";

    public static NrbfLayout<DifficultyLevel> Difficulty { get; } = Enum<DifficultyLevel>("DifficultyLevel");

    public static NrbfLayout<EvolutionStage> Stage { get; } = Enum<EvolutionStage>("EvolutionStage");

    public static NrbfLayout<EUpgrades> Upgrade { get; } = Enum<EUpgrades>("EUpgrades");

    public static NrbfLayout<EDominanceReductionCause> ReductionCause { get; } =
        Enum<EDominanceReductionCause>("EDominanceReductionCause");

    public static NrbfLayout<Biome> Biome { get; } = Enum<Biome>("Biome");

    public static NrbfLayout<Terrain> Terrain { get; } = Enum<Terrain>("Terrain");

    public static NrbfLayout<OcuppationStatus> Occupation { get; } = Enum<OcuppationStatus>("OcuppationStatus");

    public static NrbfRecord<T> Record<T>(string name) where T : new() => new(name, Library);

    private static NrbfLayout<T> Enum<T>(string name) where T : struct, Enum => Nrbf.Enum<T>(name, Library);
}
