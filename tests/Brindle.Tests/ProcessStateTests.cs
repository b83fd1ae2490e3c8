/*
 * Finds the non-generic classes of an assembly that hold a static field which is neither readonly
 * nor constant, and lists by name those that no callback in ProcessState.Resets belongs to. Their
 * static constructors are run before that list is read, so that a reset registered there is
 * counted.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brindle.Tests;

public class ProcessStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Brindle.Engine")]
    [InlineData("Brindle.Game")]
    [InlineData("Brindle.Content")]
    public void EveryClassWithWritableStaticsSaysHowToResetThem(string assembly)
    {
        Type[] stateful = [.. Assembly.Load(assembly).GetTypes().Where(HasWritableStatics)];
        foreach (Type type in stateful)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);

        HashSet<Type?> covered = [.. ProcessState.Resets.Select(reset => Owner(reset.Method.DeclaringType))];
        Assert.Empty(stateful.Where(type => !covered.Contains(type)).Select(type => type.FullName));
    }

    private static bool HasWritableStatics(Type type) =>
        !IsGenerated(type) && !type.ContainsGenericParameters
        && type.GetFields(Statics).Any(field => !field.IsInitOnly && !field.IsLiteral);

    private static bool IsGenerated(Type type) => type.FullName!.Contains('<');

    /// <summary>
    /// A lambda's method may be declared by a nested class with '&lt;' in its name, so this climbs
    /// outwards to the class that wrote it.
    /// </summary>
    private static Type? Owner(Type? type) => type is not null && IsGenerated(type) ? Owner(type.DeclaringType) : type;
}
