/*
 * Encodes a value as a run of records, each opened by a tag byte. Encode writes the header and the
 * root, then drains a queue of objects that so far were only referred to, and closes with the end
 * record. The layout drives what lies between, calling back into the internal methods for its
 * members and elements. Objects, texts and libraries all draw ids from one counter, so no two
 * share a number.
 */
using static Brindle.Engine.Storage.NrbfType;

namespace Brindle.Engine.Storage;

/// <summary>Writes a tree of values as an MS-NRBF stream.</summary>
public sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte SingleDimension = 0;

    private readonly Dictionary<string, int> m_LibraryIds = [];
    /// <summary>
    /// Compared by kind, name, library and primitive code, as NrbfType is a record.
    /// </summary>
    private readonly Dictionary<NrbfType, int> m_FirstInstanceIds = [];
    private readonly Queue<Action> m_ReferencedObjects = [];
    /// <summary>
    /// The root holds 1, so the first id given out is 2.
    /// </summary>
    private int m_LastId = RootId;

    private NrbfWriter(BinaryWriter raw) => Raw = raw;

    private enum Tag : byte
    {
        Header = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
        StringArray = 17,
    }

    /// <summary>Its encoding of numbers and of length-prefixed texts is the format's.</summary>
    internal BinaryWriter Raw { get; }

    public static byte[] Encode<T>(NrbfLayout<T> layout, T root)
    {
        using var stream = new MemoryStream();
        var writer = new NrbfWriter(new BinaryWriter(stream));
        writer.Begin(Tag.Header, RootId, NoHeaders, MajorVersion, MinorVersion);
        layout.WriteObject(writer, RootId, root);
        // Writing one object may queue more, so this runs until none is left; deep nesting through
        // references does not deepen the call stack.
        while (writer.m_ReferencedObjects.TryDequeue(out Action? write))
            write();
        writer.Begin(Tag.End);
        return stream.ToArray();
    }

    /// <summary>An id for a value written in place; negative, since nothing refers to it.</summary>
    internal int NewInlineId() => -++m_LastId;

    internal void WriteNull() => Begin(Tag.Null);

    internal void WriteText(string text)
    {
        Begin(Tag.String, ++m_LastId);
        Raw.Write(text);
    }

    /// <summary>Writes a reference here, and the object itself once the current one is complete.</summary>
    internal void WriteReference<T>(NrbfLayout<T> layout, T value)
    {
        // Each call takes a new id and queues the value again, so the values must form a tree: a
        // cycle would never end.
        int id = ++m_LastId;
        Begin(Tag.Reference, id);
        m_ReferencedObjects.Enqueue(() => layout.WriteObject(this, id, value));
    }

    /// <summary>Starts an instance of a class; only the first instance spells out the members.</summary>
    internal void BeginClass(int id, NrbfType type, List<(string Name, NrbfType Type)> members)
    {
        if (!m_FirstInstanceIds.TryAdd(type, id))
        {
            // A later instance gives its own id, then that of the first, whose member list it
            // shares: 7, 3 for object 7 when object 3 came first. Its values must follow in that
            // same order.
            Begin(Tag.ClassWithId, id, m_FirstInstanceIds[type]);
            return;
        }

        // Library records have to precede the class record, which they may not interrupt, and the
        // id lookups below rely on them.
        DeclareLibrary(type);
        members.ForEach(member => DeclareLibrary(member.Type));
        Begin(Tag.ClassWithMembersAndTypes, id);
        Raw.Write(type.Name);
        Raw.Write(members.Count);
        // The format wants all names, then all kinds, then all details, not one member at a time.
        members.ForEach(member => Raw.Write(member.Name));
        members.ForEach(member => Raw.Write((byte)member.Type.Kind));
        members.ForEach(member => WriteTypeDetails(member.Type));
        Raw.Write(m_LibraryIds[type.Library]);
    }

    internal void BeginArray(int id, NrbfType element, int length)
    {
        DeclareLibrary(element);
        // Only primitives and texts have a compact array record; classes and nested arrays take
        // the general one, with its shape and rank.
        if (element.Kind is Kinds.Primitive or Kinds.String)
        {
            Begin(element.Kind == Kinds.String ? Tag.StringArray : Tag.PrimitiveArray, id, length);
        }
        else
        {
            const int Rank = 1;
            Begin(Tag.Array, id);
            Raw.Write(SingleDimension);
            Raw.Write(Rank);
            Raw.Write(length);
            Raw.Write((byte)element.Kind);
        }

        WriteTypeDetails(element);
    }

    private void Begin(Tag tag, params ReadOnlySpan<int> numbers)
    {
        Raw.Write((byte)tag);
        foreach (int number in numbers)
            Raw.Write(number);
    }

    private void DeclareLibrary(NrbfType type)
    {
        if (type.Kind != Kinds.Class || m_LibraryIds.ContainsKey(type.Library))
            return;
        m_LibraryIds[type.Library] = ++m_LastId;
        Begin(Tag.Library, m_LastId);
        Raw.Write(type.Library);
    }

    /// <summary>
    /// Texts and text arrays add nothing here. A class must have its library declared first, or the
    /// lookup throws.
    /// </summary>
    private void WriteTypeDetails(NrbfType type)
    {
        if (type.Kind is Kinds.Primitive or Kinds.PrimitiveArray)
        {
            Raw.Write(type.PrimitiveCode);
        }
        else if (type.Kind == Kinds.Class)
        {
            Raw.Write(type.Name);
            Raw.Write(m_LibraryIds[type.Library]);
        }
    }
}
