namespace Brindle.Engine.Storage;

/// <summary>How a stream declares the type of a member or of an array's elements.</summary>
internal sealed record NrbfType(NrbfType.Kinds Kind, string Name, string Library, byte PrimitiveCode = 0)
{
    /// <summary>The library that streams give for the standard types.</summary>
    public const string StandardLibrary = "mscorlib";

    public enum Kinds : byte
    {
        Primitive = 0,
        String = 1,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public NrbfType ArrayOf() => this with
    {
        Name = Name + "[]",
        Kind = Kind switch
        {
            Kinds.Primitive => Kinds.PrimitiveArray,
            Kinds.String => Kinds.StringArray,
            _ => Kinds.Class,
        },
    };

    /// <summary>The stream's name for a generic type closed over some arguments.</summary>
    public static string Generic(string name, params NrbfType[] arguments) =>
        $"{name}`{arguments.Length}[{string.Join(',', arguments.Select(type => $"[{type.Name}, {type.Library}]"))}]";
}
