namespace Brindle.Data;

/// <summary>Names the game's own types in its files.</summary>
internal static class SaveTypes
{
    private const string Library = "Brindle";

    public static NrbfRecord<T> Record<T>() where T : new() => new(typeof(T).Name, Library);

    public static NrbfLayout<T> Enum<T>() where T : struct, Enum => Nrbf.Enum<T>(typeof(T).Name, Library);
}
