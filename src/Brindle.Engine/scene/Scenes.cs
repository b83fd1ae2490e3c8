namespace Brindle.Engine.Scene;

/// <summary>
/// The open scene and the way to another, by build index. A scene is a function that builds its objects.
/// </summary>
public static class Scenes
{
    private static IReadOnlyList<Action> s_Builders = [];
    private static CancellationTokenSource s_Lifetime = new();
    private static int? s_Requested;

    static Scenes() => ProcessState.OnReset(() =>
    {
        RootList.Clear();
        (s_Builders, s_Lifetime, s_Requested, ActiveIndex) = ([], new CancellationTokenSource(), null, -1);
    });

    /// <summary>The build index of the open scene, -1 before the first.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>Cancelled when the open scene ends, to end the awaits that work on it.</summary>
    public static CancellationToken Lifetime => s_Lifetime.Token;

    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>Replaces the open scene at the start of the next frame; the latest request wins.</summary>
    public static void Load(int buildIndex)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)buildIndex, (uint)s_Builders.Count);
        s_Requested = buildIndex;
    }

    /// <summary>The first component of a class on an active object, or none.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class => RootList.ToArray()
        .Where(root => includeInactive || root.Object.ActiveSelf)
        .SelectMany(root => root.Object.FindAllInChildren<T>(includeInactive));

    internal static void Begin(IReadOnlyList<Action> builders)
    {
        s_Builders = builders;
        s_Requested = builders.Count > 0 ? 0 : null;
    }

    internal static void OpenRequested()
    {
        if (s_Requested is not int index)
            return;
        s_Requested = null;
        Close(root => !root.Object.SurvivesLoads);
        (ActiveIndex, s_Lifetime) = (index, new CancellationTokenSource());
        Lifecycle.Assemble(s_Builders[index]);
    }

    internal static void End()
    {
        Close(root => !root.Object.SurvivesLoads);
        Close(_ => true);
    }

    private static void Close(Predicate<Transform> ends)
    {
        s_Lifetime.Cancel();
        while (RootList.Find(ends) is { } root)
            root.Object.Destroy();
    }
}
