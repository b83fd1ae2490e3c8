/*
 * Gives the tests a way to check the save format without relying on the code under test. Read
 * hands a stream to BinaryFormatter with this class as binder, which maps standard types and the
 * game's enumerations to the real ones and the game's other types to Bag. Write makes a stream
 * from real objects with no binder.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

#pragma warning disable SYSLIB0011 // It is only given streams that the tests made.
#pragma warning disable RS0030 // The old formatter's one use: a second opinion on our save format, never the game's.

namespace Brindle.Tests.Game.Data;

/// <summary>Reads and writes streams with a formatter that shares no code with ours.</summary>
internal sealed class SecondOpinion : SerializationBinder
{
    /// <summary>
    /// BindToType compares the bare type name, so an enumeration stored with its namespace would
    /// not be found here and would become a bag.
    /// </summary>
    private static readonly Type[] s_Enums = [.. typeof(globalSave).Assembly.GetTypes().Where(type => type.IsEnum)];

    public static object Read(byte[] stream) =>
        new BinaryFormatter { Binder = new SecondOpinion() }.Deserialize(new MemoryStream(stream));

    public static MemoryStream Write(object root)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, root);
        // Back to the start, or the caller would read from the end and get nothing.
        stream.Position = 0;
        return stream;
    }

    /// <summary>Standard types and enumerations are the real ones; every other type of the game is a bag.</summary>
    public override Type? BindToType(string assemblyName, string typeName) => Type.GetType(
        $"{typeName}, {assemblyName}",
        library => library.Name == "mscorlib" ? System.Reflection.Assembly.Load(library) : GetType().Assembly,
        (library, name, _) => library == GetType().Assembly
            ? s_Enums.FirstOrDefault(type => type.Name == name) ?? typeof(Bag)
            : library!.GetType(name),
        throwOnError: true);

    [Serializable]
    public sealed class Bag : ISerializable
    {
        /// <summary>
        /// The formatter calls this constructor by reflection, so it has no visible caller but must
        /// keep these parameters.
        /// </summary>
        private Bag(SerializationInfo info, StreamingContext context)
        {
            foreach (SerializationEntry member in info)
                Members.Add(member.Name, member.Value);
        }

        /// <summary>
        /// Keeps the order in which the formatter hands the members over, which the tests compare.
        /// </summary>
        public OrderedDictionary<string, object?> Members { get; } = [];

        /// <summary>
        /// The cast unboxes, so T must be the stored type exactly: an int member cannot be read as
        /// a float. An unknown name throws.
        /// </summary>
        public T Get<T>(string member) => (T)Members[member]!;

        public void GetObjectData(SerializationInfo info, StreamingContext context) =>
            throw new NotSupportedException();
    }
}
