using System.Collections;
using System.Reflection;

namespace Brindle.Testing;

/// <summary>Counts what the process holds on to, which must not grow from one match to the next.</summary>
public static class Census
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly FieldInfo[] s_Fields =
    [
        .. from assembly in new[] { typeof(App), typeof(EventBuffer), typeof(Content.Scenes.GameScenes) }
           from type in assembly.Assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.FullName!.Contains('<')
           from field in type.GetFields(Statics)
           where !field.FieldType.IsValueType
           select field,
    ];

    /// <summary>The subscribers of every static event and of every event on the bus, each as "Class.Method".</summary>
    public static List<string> Subscribers() =>
    [
        .. s_Fields.Select(field => field.GetValue(null))
            .SelectMany(value => ((value as IDictionary)?.Values ?? new[] { value }).OfType<Delegate>())
            .SelectMany(handlers => handlers.GetInvocationList())
            .Select(handler => $"{handler.Method.DeclaringType}.{handler.Method.Name}")
            .Order(),
    ];

    /// <summary>The number of entries in all static collections.</summary>
    public static int StaticEntries() => s_Fields
        .Select(field => field.GetValue(null))
        .OfType<ICollection>()
        .Where(collection => collection is not Array)
        .Sum(collection => collection.Count);

    public static int SceneObjects() => Scenes.Roots.Sum(CountTree);

    private static int CountTree(Transform root) => 1 + root.Children.Sum(CountTree);
}
