namespace Brindle.Engine.Scene;

/// <summary>Wakes components and hands out their frame callbacks, in the order in which they were enabled.</summary>
internal static class Lifecycle
{
    private static readonly List<Component> s_Listed = [];
    private static readonly Queue<Component> s_Unstarted = [];
    private static readonly Queue<Component> s_Assembled = [];
    private static int s_AssemblyDepth;

    static Lifecycle() => ProcessState.OnReset(() =>
    {
        s_Listed.Clear();
        s_Unstarted.Clear();
        s_Assembled.Clear();
        s_AssemblyDepth = 0;
    });

    /// <summary>Runs a builder and only then wakes what it made, so nothing wakes half wired.</summary>
    public static void Assemble(Action build)
    {
        s_AssemblyDepth++;
        try
        {
            build();
        }
        finally
        {
            if (--s_AssemblyDepth == 0)
                WakeAssembled();
        }
    }

    public static void Refresh(Component component)
    {
        if (s_AssemblyDepth > 0)
            s_Assembled.Enqueue(component);
        else
            component.CatchUp();
    }

    public static void List(Component component)
    {
        if (!component.HasStarted)
            s_Unstarted.Enqueue(component);
        if (!component.IsListed)
            s_Listed.Add(component);
        component.IsListed = true;
    }

    public static void StartNew()
    {
        while (s_Unstarted.TryDequeue(out Component? component))
        {
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            component.HasStarted = true;
            component.Call(static starting => starting.Start());
        }

        s_Listed.RemoveAll(static component => !(component.IsListed = component.IsActiveAndEnabled));
    }

    public static void Run(Action<Component> callback)
    {
        for (int i = 0, count = s_Listed.Count; i < count; i++)
        {
            if (s_Listed[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
                component.Call(callback);
        }
    }

    private static void WakeAssembled()
    {
        // A waking component may assemble a template of its own, which must wake only that template.
        Component[] assembled = [.. s_Assembled];
        s_Assembled.Clear();
        foreach (Component component in assembled)
            component.CatchUp();
    }
}
