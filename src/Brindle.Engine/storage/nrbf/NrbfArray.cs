/*
 * Writes an array as a header with its length followed by the items in order, each through the
 * element's layout, and reads it back the same way.
 */
using System.Formats.Nrbf;

namespace Brindle.Engine.Storage;

/// <summary>The layout of a one-dimensional array.</summary>
internal sealed class NrbfArray<T>(NrbfLayout<T> element) : NrbfLayout<T[]>(element.Type.ArrayOf())
{
    internal override void Write(NrbfWriter writer, T[] value) => writer.WriteReference(this, value);

    internal override void WriteObject(NrbfWriter writer, int id, T[] value)
    {
        writer.BeginArray(id, element.Type, value.Length);
        foreach (T item in value)
            element.Write(writer, item);
    }

    /// <summary>
    /// Items arrive either as plain T values or as records still to be decoded; the element's
    /// layout turns both into T.
    /// </summary>
    internal override T[] Read(NrbfReader reader, object? found) => found switch
    {
        SZArrayRecord<T> simple => ReadItems(reader, simple),
        SZArrayRecord<SerializationRecord> records => ReadItems(reader, records),
        _ => throw Mismatch(),
    };

    private T[] ReadItems<TFound>(NrbfReader reader, SZArrayRecord<TFound> source)
    {
        // The length comes from the file, so it goes to the reader before GetArray allocates that
        // many items.
        reader.Reserve(source.Length);
        return [.. source.GetArray().Select(item => element.Read(reader, item))];
    }
}
