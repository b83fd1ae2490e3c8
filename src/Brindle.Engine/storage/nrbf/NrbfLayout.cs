namespace Brindle.Engine.Storage;

/// <summary>
/// How values of one type lie in an MS-NRBF stream. One layout both writes and reads, and reading makes only the types
/// that the layout names, never one that the stream does.
/// </summary>
public abstract class NrbfLayout<T>
{
    private protected NrbfLayout(NrbfType type) => Type = type;

    internal NrbfType Type { get; }

    public NrbfLayout<T[]> Array() => new NrbfArray<T>(this);

    /// <summary>The same layout, with a missing object allowed.</summary>
    public NrbfLayout<T?> OrNone() => new Optional(this);

    /// <summary>A layout for another type, which is stored as this one.</summary>
    public NrbfLayout<TOther> As<TOther>(Func<TOther, T> store, Func<T, TOther> restore) =>
        new Converted<TOther>(this, store, restore);

    /// <summary>Writes a value in the place of a member or an element.</summary>
    internal abstract void Write(NrbfWriter writer, T value);

    /// <summary>Writes a value as an object of its own.</summary>
    internal virtual void WriteObject(NrbfWriter writer, int id, T value) =>
        throw new NotSupportedException($"A {Type.Name} cannot stand alone in a stream.");

    /// <summary>Makes a value from what the decoder found in the place of a member or an element.</summary>
    internal abstract T Read(NrbfReader reader, object? found);

    private protected InvalidDataException Mismatch() => new($"The stream has no {Type.Name} where one belongs.");

    private sealed class Optional(NrbfLayout<T> present) : NrbfLayout<T?>(present.Type)
    {
        internal override void Write(NrbfWriter writer, T? value)
        {
            if (value is null)
                writer.WriteNull();
            else
                present.Write(writer, value);
        }

        internal override T? Read(NrbfReader reader, object? found) =>
            found is null ? default : present.Read(reader, found);
    }

    private sealed class Converted<TOther>(NrbfLayout<T> stored, Func<TOther, T> store, Func<T, TOther> restore)
        : NrbfLayout<TOther>(stored.Type)
    {
        internal override void Write(NrbfWriter writer, TOther value) => stored.Write(writer, store(value));

        internal override void WriteObject(NrbfWriter writer, int id, TOther value) =>
            stored.WriteObject(writer, id, store(value));

        internal override TOther Read(NrbfReader reader, object? found) => restore(stored.Read(reader, found));
    }
}
