/*
 * Pairs the type description of each simple value with a delegate that writes it, while all of
 * them share one rule for reading. Enum builds on Int32: it is a record with the single member
 * value__, bit-cast to and from the enumeration. The array and collection layouts take these as
 * their elements and members.
 */
using System.Runtime.CompilerServices;
using static Brindle.Engine.Storage.NrbfType;

namespace Brindle.Engine.Storage;

/// <summary>The layouts of the simple values, from which all others are built.</summary>
public static class Nrbf
{
    public static NrbfLayout<bool> Boolean { get; } =
        new Simple<bool>(Primitive("System.Boolean", code: 1), (to, value) => to.Raw.Write(value));

    public static NrbfLayout<int> Int32 { get; } =
        new Simple<int>(Primitive("System.Int32", code: 8), (to, value) => to.Raw.Write(value));

    public static NrbfLayout<float> Single { get; } =
        new Simple<float>(Primitive("System.Single", code: 11), (to, value) => to.Raw.Write(value));

    public static NrbfLayout<string> Text { get; } =
        new Simple<string>(new(Kinds.String, "System.String", StandardLibrary), (to, value) => to.WriteText(value));

    /// <summary>The layout of a 32-bit enumeration. It reads any number, named or not.</summary>
    public static NrbfLayout<T> Enum<T>(string name, string library) where T : struct, Enum =>
        new NrbfRecord<int>(name, library)
            .Member("value__", Int32, (ref number) => ref number)
            .As<T>(Unsafe.BitCast<T, int>, Unsafe.BitCast<int, T>);

    private static NrbfType Primitive(string name, byte code) => new(Kinds.Primitive, name, StandardLibrary, code);

    private sealed class Simple<T>(NrbfType type, Action<NrbfWriter, T> write) : NrbfLayout<T>(type)
    {
        internal override void Write(NrbfWriter writer, T value) => write(writer, value);

        /// <summary>
        /// The pattern match converts nothing: a boxed int found where Single is expected raises a
        /// mismatch, and so does null, even for Text.
        /// </summary>
        internal override T Read(NrbfReader reader, object? found) => found is T value ? value : throw Mismatch();
    }
}
