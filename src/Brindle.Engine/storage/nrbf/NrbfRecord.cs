using System.Formats.Nrbf;

namespace Brindle.Engine.Storage;

/// <summary>The layout of a type with named members. Values are written in place, classes by reference.</summary>
public sealed class NrbfRecord<T>(string name, string library)
    : NrbfLayout<T>(new NrbfType(NrbfType.Kinds.Class, name, library)) where T : new()
{
    private readonly List<(string Name, NrbfType Type)> m_Declarations = [];
    private readonly List<Action<NrbfWriter, T>> m_Writers = [];
    private readonly List<MemberReader> m_Readers = [];

    /// <summary>Points at a field, for both reading and writing.</summary>
    public delegate ref TMember Field<TMember>(ref T record);

    private delegate void MemberReader(NrbfReader reader, ClassRecord source, ref T record);

    /// <summary>Appends a member, and gives the same layout back.</summary>
    public NrbfRecord<T> Member<TMember>(string memberName, NrbfLayout<TMember> layout, Field<TMember> field)
    {
        m_Declarations.Add((memberName, layout.Type));
        m_Writers.Add((writer, record) => layout.Write(writer, field(ref record)));
        m_Readers.Add((reader, source, ref record) =>
        {
            object? found = source.HasMember(memberName) ? source.GetRawValue(memberName) : null;
            field(ref record) = layout.Read(reader, found);
        });
        return this;
    }

    internal override void Write(NrbfWriter writer, T value)
    {
        if (value is ValueType)
            WriteObject(writer, writer.NewInlineId(), value);
        else
            writer.WriteReference(this, value);
    }

    internal override void WriteObject(NrbfWriter writer, int id, T value)
    {
        writer.BeginClass(id, Type, m_Declarations);
        foreach (Action<NrbfWriter, T> write in m_Writers)
            write(writer, value);
    }

    internal override T Read(NrbfReader reader, object? found)
    {
        if (found is not ClassRecord source
            || WithoutArguments(source.TypeName.FullName) != WithoutArguments(Type.Name))
            throw Mismatch();
        var record = new T();
        foreach (MemberReader read in m_Readers)
            read(reader, source, ref record);
        return record;
    }

    // The arguments of a generic type show in its members, which are checked as they are read.
    private static string WithoutArguments(string typeName) => typeName.Split('[', 2)[0];
}
